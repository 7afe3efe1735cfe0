/*
 * Passes the arguments to CommandLineApp and returns its result as exit code.
 */
using Goalmouth.App;

return CommandLineApp.Run(args, AppConsole.System());
