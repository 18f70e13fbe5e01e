Console.Out.WriteLine("Cordon");
