/*
 * Runs the launcher on the main thread; its result becomes the process's exit code.
 */
using QOR.Desktop.Hosting;

return Launcher.Run(args);
