/*
 * Checks the size cap of the log file: a full game.log is moved to game.log.1, replacing the one
 * before, both while writing and on opening.
 */
using Engine.Hosting;
using Engine.Logging;

namespace Engine.Tests.Logging;

public class LogFileTests
{
    [Fact]
    public void TheLogRotatesAtItsCap_KeepingOnePreviousFile()
    {
        using var host = new HeadlessHost();
        // The cap is static, so it is put back in the finally block to keep other tests
        // unaffected.
        var cap = Log.MaxFileBytes;
        try
        {
            Log.MaxFileBytes = 4096;
            Log.OpenFile(host.DataFolderPath);
            var log = Path.Combine(host.DataFolderPath, "game.log");
            // Some 17 KB in total, over four times the cap, so several rotations happen and a
            // second old file would have had time to appear.
            for (var i = 0; i < 300; i++) Log.Info($"line {i} " + new string('x', 40));
            Log.CloseFile();

            Assert.True(new FileInfo(log).Length <= 4096);
            Assert.True(new FileInfo(log + ".1").Length <= 4096 + 200);
            Assert.Contains("line 299 ", File.ReadAllText(log));
            Assert.False(File.Exists(log + ".2"));

            // A log already past its cap at start is rotated before the first line.
            File.WriteAllText(log, new string('o', 5000));
            Log.OpenFile(host.DataFolderPath);
            Log.Info("fresh");
            Log.CloseFile();
            Assert.Equal("[INFO ] fresh" + Environment.NewLine, File.ReadAllText(log));
            Assert.Equal(5000, new FileInfo(log + ".1").Length);
        }
        finally { Log.MaxFileBytes = cap; }
    }
}
