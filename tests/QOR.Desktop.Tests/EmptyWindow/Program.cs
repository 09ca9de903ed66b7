using QOR.EmptyWindow;

using var game = new EmptyGame(stay: args.Contains("--stay"));
game.Run();
