using System.Text;
using QOR.Engine;

// Until it is killed, either rewrites one file of a writable folder, alternating two payloads, or writes sets of two
// files ("a.json", "b.json") that both carry the set's counter; it prints "wrote" after each write.
// Usage: QOR.Engine.WriteLoop <folder> <file name> <payload A file> <payload B file>
//        QOR.Engine.WriteLoop sets <folder> <payload size>
if (args[0] == "sets") WriteSets(args[1], int.Parse(args[2]));
else WriteOneFile(args);

static void WriteOneFile(string[] args)
{
    var folders = new DataFolders(args[0], args[0], new BackgroundWork(BackgroundMode.Synchronous));
    byte[][] payloads = [File.ReadAllBytes(args[2]), File.ReadAllBytes(args[3])];
    folders.WriteBytes(args[1], payloads[0]);
    Console.WriteLine("ready");
    for (var i = 1; ; i++)
    {
        folders.WriteBytes(args[1], payloads[i % 2]);
        Console.WriteLine("wrote");
    }
}

// Each payload reads "<counter>|<filler>|<counter>", so a reader can tell a whole one and its set.
static void WriteSets(string folder, int size)
{
    var folders = new DataFolders(folder, folder, new BackgroundWork(BackgroundMode.Synchronous));
    Console.WriteLine("ready");
    for (var i = 0; ; i++)
    {
        var counter = i.ToString("D8");
        var payload = Encoding.ASCII.GetBytes(counter + "|" + new string((char)('a' + i % 26), size) + "|" + counter);
        folders.WriteSet(("a.json", payload), ("b.json", payload));
        Console.WriteLine("wrote");
    }
}
