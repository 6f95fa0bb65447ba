/*
 * Runs the playtest tool as its own process and checks that an unknown set name beside another
 * fails the whole call before any picture is written.
 */
namespace Skirmish.Game.Tests.Framework;

public sealed class PlaytestOptionsTests
{
    [Fact]
    public async Task A_gallery_asked_for_a_picture_set_that_is_not_there_says_so_and_takes_no_picture()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            using var run = PlaytestTool.Start(["gallery", "--out", folder.FullName, "--only", "Battle,Nope"]);
            // Both pipes are read before the wait, since a child blocks once an unread pipe fills.
            var (report, told) = (run.StandardOutput.ReadToEndAsync(), run.StandardError.ReadToEndAsync());
            await run.WaitForExitAsync();

            Assert.NotEqual(0, run.ExitCode);
            Assert.Contains("\"Nope\"", await report + await told);
            Assert.Empty(folder.EnumerateFiles("*", SearchOption.AllDirectories));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
