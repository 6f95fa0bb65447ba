/*
 * Starts the game and exits with the code that CommandLine.Invoke returns.
 */
using Skirmish.Desktop;

return CommandLine.Invoke(args, Application.Play, Console.Out, Console.Error);
