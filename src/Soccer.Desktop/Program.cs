/*
 * Runs the launcher and exits with the code it returns.
 */
using Soccer.Desktop;

return Launcher.Run(args);
