using JuiceTilt.Desktop;

return CommandLine.Build(GameLauncher.Run).Parse(args).Invoke();
