using QOR.EmptyWindow;

using var game = new EmptyGame(stay: args.Contains("--stay"), quad: args.Contains("--quad"));
game.Run();
