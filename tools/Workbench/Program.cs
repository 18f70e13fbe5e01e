using Cordon.Workbench.Launch;

return VerbRunner.Run(args, Console.Out, Console.Error);
