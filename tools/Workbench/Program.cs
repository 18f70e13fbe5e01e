using Cordon.Workbench.Launch;

return VerbRunner.Run(args, Console.Out, Console.Error, ownsProcess: true);
