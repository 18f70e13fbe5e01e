Console.Out.WriteLine("Workbench");
