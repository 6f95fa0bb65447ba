/*
 * Checks, on fixed text laid out like Linux's /proc maps and smaps, which address ranges
 * CompilerCode picks out as libLLVM's code. CodeOf gets mapping lines alone, so permissions and
 * path decide; UnwrittenOf also gets the counters under each mapping, and there the Anonymous
 * figure decides too.
 */
using Skirmish.Engine.Raylib;

namespace Skirmish.Desktop.Tests;

public sealed class CompilerCodeTests
{
    [Fact]
    public void Only_the_compilers_code_is_let_go_of_and_never_a_mapping_that_was_written()
    {
        // Only the first and last lines are both r-xp and backed by libLLVM; a "(deleted)" mark or
        // a version after ".so" does not rule a mapping out.
        string[] maps =
        [
            "7fb538e00000-7fb53f57c000 r-xp 00000000 fe:00 331793                     /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
            "7fb53f57c000-7fb53f57d000 ---p 0677c000 fe:00 331793                     /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
            "7fb53f57d000-7fb53fd9b000 r--p 0677c000 fe:00 331793                     /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
            "7fb53fd9b000-7fb53fde1000 rw-p 06f9a000 fe:00 331793                     /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
            "7fb544e90000-7fb545ed9000 r-xp 00090000 fe:00 328883                     /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so",
            "7fb546700000-7fb546800000 r-xs 00000000 00:01 4711                       /memfd:doublemapper (deleted)",
            "7fb546800000-7fb546900000 rwxp 00000000 00:00 0                          ",
            "7fb546900000-7fb546a00000 r-xp 00000000 00:00 0",
            "7fb600000000-7fb600010000 r-xp 00000000 fe:00 1234                       /opt/llvm/lib/libLLVM.so.17 (deleted)",
        ];

        // Hex literals of this size are long, so the addresses are cast to compare as equal
        // tuples, in the order of the input.
        Assert.Equal(
            [(0x7fb538e00000, 0x7fb53f57c000), (0x7fb600000000, 0x7fb600010000)],
            CompilerCode.CodeOf(maps).Select(range => ((long)range.Start, (long)range.End)));
    }

    [Fact]
    public void Code_that_holds_pages_of_the_process_own_is_kept()
    {
        // Counters belong to the mapping line above them: 4 kB Anonymous is enough to drop the
        // second r-xp libLLVM range, while the last mapping has none but names no library.
        string[] smaps =
        [
            "7fb538e00000-7fb53f57c000 r-xp 00000000 fe:00 331793                     /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
            "Rss:               49216 kB",
            "Anonymous:             0 kB",
            "7fb53f57d000-7fb53fd9b000 r--p 0677c000 fe:00 331793                     /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
            "Anonymous:          8292 kB",
            "7fb600000000-7fb600010000 r-xp 00000000 fe:00 1234                       /opt/llvm/lib/libLLVM.so.17",
            "Rss:                  64 kB",
            "Anonymous:             4 kB",
            "7fb700000000-7fb700010000 r-xp 00000000 00:00 0",
            "Anonymous:             0 kB",
        ];

        Assert.Equal([(0x7fb538e00000, 0x7fb53f57c000)], CompilerCode.UnwrittenOf(smaps).Select(range => ((long)range.Start, (long)range.End)));
    }
}
