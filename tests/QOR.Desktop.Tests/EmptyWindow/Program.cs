/*
 * Turns three switches into EmptyGame's flags; other arguments are ignored.
 */
using QOR.EmptyWindow;

using var game = new EmptyGame(stay: args.Contains("--stay"), quad: args.Contains("--quad"), whole: args.Contains("--whole"));
game.Run();
