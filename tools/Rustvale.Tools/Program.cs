Console.Error.WriteLine("usage: gallery DIR [PREFIX] | bench");
return 2;
