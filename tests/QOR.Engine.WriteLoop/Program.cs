using QOR.Engine;

// Rewrites one file of a writable folder forever, alternating two payloads and printing "wrote" after each write,
// until it is killed.
// Usage: QOR.Engine.WriteLoop <folder> <file name> <payload A file> <payload B file>
var folders = new DataFolders(args[0], args[0], new BackgroundWork(BackgroundMode.Synchronous));
byte[][] payloads = [File.ReadAllBytes(args[2]), File.ReadAllBytes(args[3])];
folders.WriteBytes(args[1], payloads[0]);
Console.WriteLine("ready");
for (var i = 1; ; i++)
{
    folders.WriteBytes(args[1], payloads[i % 2]);
    Console.WriteLine("wrote");
}
