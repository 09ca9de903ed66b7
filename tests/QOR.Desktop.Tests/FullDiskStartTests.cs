using QOR.Desktop.Hosting;
using QOR.Desktop.Tests.Window;
using QOR.Engine;

namespace QOR.Desktop.Tests;

/// <summary>
/// Start-up on a data folder that cannot be written stops before any window opens. In the window tests' collection
/// because it swaps the process's error stream.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FullDiskStartTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("qor-full-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_full_disk_at_start_up_is_one_line_and_exit_code_1()
    {
        var errors = new StringWriter();
        var standardError = Console.Error;
        Console.SetError(errors);
        int exitCode;
        try
        {
            using (WriteFaults.FailWrites(_folder, WriteFaults.NoSpace()))
                exitCode = Launcher.Run(["--data-dir", _folder, "--screenshot", Path.Combine(_folder, "x.png")]);
        }
        finally
        {
            Console.SetError(standardError);
        }

        Assert.Equal(Launcher.ExitCannotStart, exitCode);
        Assert.Equal(["QOR.Desktop: cannot write to the data folder: No space left on device"], errors.ToString().TrimEnd().Split('\n'));
    }
}
