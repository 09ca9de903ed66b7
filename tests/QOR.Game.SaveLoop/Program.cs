using System.Text.Json;
using QOR.Data;
using QOR.Engine;
using QOR.Manager;

// Usage: QOR.Game.SaveLoop <writable folder> <configuration document>
// Saves the hero and the levels over and over, printing "saving" once the loop runs and "saved" after each save,
// until killed.
var world = new World(new WorldOptions
{
    ResourcesFolder = args[0],
    ReadOnlyFolder = args[0],
    WritableFolder = args[0],
});
LoadJsonFile.Instance.jsonData = JsonDocument.Parse(File.ReadAllText(args[1]));
UserInfo.Instance.Init();
Console.WriteLine("saving");
Console.Out.Flush();
var info = UserInfo.Instance;
for (var i = 0; ; i++)
{
    info.AddGold(1);
    Console.WriteLine("saved");
    var level = info.GetOneCheckpointByID(1);
    level.gridInfo[i % 121].id = i;
    info.UpdateCheckpoint(1, level);
    Console.WriteLine("saved");
    GC.KeepAlive(world);
}
