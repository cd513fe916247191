using Tumbleyard.Desktop;

return LaunchOptions.Parse(args, Launcher.Run);
