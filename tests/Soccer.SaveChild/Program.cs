/*
 * Passes the arguments to SavingRun and returns its exit code.
 */
using Soccer.SaveChild;

return SavingRun.Run(args);
