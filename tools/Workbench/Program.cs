using Cordon.Desktop.Hosting;
using Cordon.Workbench.Launch;

// First, before any verb's workers or a window's driver threads take arenas of their own.
NativeHeap.KeepFreedPages();
return VerbRunner.Run(args, Console.Out, Console.Error, ownsProcess: true);
