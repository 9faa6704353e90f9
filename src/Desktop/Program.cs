/*
 * Plays the game as the arguments ask and returns the exit code.
 */
using Desktop;

return CommandLine.Run(args, DesktopGame.Play);
