/*
 * Hands Parse the launcher as a callback, and exits with its result.
 */
using Tumbleyard.Desktop;

return LaunchOptions.Parse(args, options => Launcher.Run(options));
