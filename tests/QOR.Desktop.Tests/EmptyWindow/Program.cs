using QOR.EmptyWindow;

using var game = new EmptyGame();
game.Run();
