// Passes the arguments to FunfairCommand; the number it returns becomes the process exit code.
return Funfair.Desktop.CommandLine.FunfairCommand.Run(args);
