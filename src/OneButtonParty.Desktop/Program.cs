System.Console.WriteLine("One Button Party");
