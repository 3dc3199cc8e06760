/*
 * Hands the command-line arguments to BenchMain and exits with its result.
 */
using Soccer.Bench;

return BenchMain.Run(args);
