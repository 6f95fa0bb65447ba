using System.Text.Json.Nodes;
using Skirmish.Engine.Raylib;

namespace Skirmish.Playtest;

/// <summary>
/// Reads every drawn frame of a window at a coarse grid and counts the frames that a player sees as a flicker: one that
/// differs from both its neighbours far more than they differ from each other (a window a frame in the wrong place, a
/// figure a frame at the origin, a text a frame in another language), and one frame of a single colour between two
/// that show something (a screen change through a frame of nothing).
/// </summary>
internal sealed class FlickerWatch
{
    /// <summary>Pixels are read on a grid this many pixels apart.</summary>
    private const int GridPixels = 8;

    /// <summary>A sample whose channels move by more than this between two frames has changed.</summary>
    private const int ChangeLevel = 48;

    /// <summary>A frame that changes at least this share of its samples against each neighbour stands out...</summary>
    private const float OutstandingShare = 0.01f;

    /// <summary>...when its neighbours differ from each other by less than this part of what it differs from either.</summary>
    private const float NeighboursAlike = 0.25f;

    /// <summary>A frame all of whose samples lie this near one colour shows nothing.</summary>
    private const int BlankLevel = 4;

    private const int Printed = 5;

    private readonly byte[][] _frames = [[], [], []];
    private readonly string[] _moments = ["", "", ""];
    private readonly bool[] _blank = new bool[3];
    private readonly byte[][] _kept = [[], [], []];
    private (int Width, int Height) _size;
    private int _seen;
    private int _flickers;
    private int _blanks;

    /// <summary>What the window shows, named for the report: the panels on top, or the scene.</summary>
    public Func<string> Moment { get; init; } = () => "";

    /// <summary>Where the frames about each one counted are written, at half size, as pictures (PPM); none without.</summary>
    public string? Folder { get; init; }

    /// <summary>
    /// Takes in a frame just drawn, and whether the player did something in it that changes the screen at once: a press
    /// on a window or of a key that opens or closes one, or a look turned back. A frame that the player's doing ended is not counted: the
    /// autopilot answers a window in the very frame after it shows, and turns back from a turn, as no person does.
    /// </summary>
    public void See(WindowPixels pixels, bool pressed)
    {
        var current = _frames[0];
        (_frames[0], _frames[1], _frames[2]) = (_frames[1], _frames[2], current);
        (_moments[0], _moments[1], _moments[2]) = (_moments[1], _moments[2], Moment());
        (_blank[0], _blank[1]) = (_blank[1], _blank[2]);
        var (columns, rows) = (pixels.Width / GridPixels, pixels.Height / GridPixels);
        if (current.Length != columns * rows * 3)
        {
            current = new byte[columns * rows * 3];
            _frames[2] = current;
        }

        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var (red, green, blue) = pixels[(column * GridPixels) + (GridPixels / 2), (row * GridPixels) + (GridPixels / 2)];
                var at = ((row * columns) + column) * 3;
                (current[at], current[at + 1], current[at + 2]) = (red, green, blue);
            }
        }

        _blank[2] = IsBlank(current);
        Keep(pixels);
        if (++_seen < 3 || _frames[0].Length != current.Length || _frames[1].Length != current.Length || pressed)
        {
            return;
        }

        var (before, middle, after) = (_frames[0], _frames[1], _frames[2]);
        var (into, outOf, across) = (Changed(before, middle), Changed(middle, after), Changed(before, after));
        if (into >= OutstandingShare && outOf >= OutstandingShare && across < NeighboursAlike * MathF.Min(into, outOf))
        {
            Count(ref _flickers, "flickers", $"frame {_seen - 1} ({_moments[1]}) changes {into:P0} from the one before ({_moments[0]}) and {outOf:P0} to the one after ({_moments[2]}), which differ by {across:P0}");
            Write("flicker");
        }
        // A cut to one colour that the next screen fades in from is a fade's start, not a frame of nothing.
        else if (_blank[1] && !_blank[0] && !_blank[2] && into >= OutstandingShare && outOf >= OutstandingShare)
        {
            Count(ref _blanks, "blankFrames", $"frame {_seen - 1} ({_moments[1]}) is one colour between {_moments[0]} and {_moments[2]}");
            Write("blank");
        }
    }

    /// <summary>Forgets the frames seen, as across a launch, whose first frame is no neighbour of the last one.</summary>
    public void Gap()
    {
        // The next frame takes the place of the first and moves the other two along: none of them is its neighbour.
        (_frames[0], _frames[1], _frames[2]) = ([], [], []);
    }

    public void WriteTo(JsonObject report)
    {
        report["framesWatched"] = _seen;
        report["flickers"] = _flickers;
        report["blankFrames"] = _blanks;
    }

    public IEnumerable<string> Faults() =>
        new[] { ("flickers", _flickers), ("blankFrames", _blanks) }.Where(count => count.Item2 > 0).Select(count => $"{count.Item1}: {count.Item2}");

    private static void Count(ref int count, string what, string detail)
    {
        if (count++ < Printed)
        {
            Console.Error.WriteLine($"{what}: {detail}");
        }
    }

    private void Keep(WindowPixels pixels)
    {
        if (Folder is null)
        {
            return;
        }

        var (width, height) = (pixels.Width / 2, pixels.Height / 2);
        var kept = _kept[0];
        (_kept[0], _kept[1], _kept[2]) = (_kept[1], _kept[2], kept.Length == width * height * 3 ? kept : new byte[width * height * 3]);
        kept = _kept[2];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (red, green, blue) = pixels[x * 2, pixels.Height - 1 - (y * 2)];
                var at = ((y * width) + x) * 3;
                (kept[at], kept[at + 1], kept[at + 2]) = (red, green, blue);
            }
        }

        _size = (width, height);
    }

    private void Write(string what)
    {
        if (Folder is null || _kept[0].Length != _kept[2].Length)
        {
            return;
        }

        Directory.CreateDirectory(Folder);
        for (var index = 0; index < 3; index++)
        {
            using var file = File.Create(Path.Combine(Folder, $"{what}-{_seen - 1:00000}-{index}.ppm"));
            file.Write(System.Text.Encoding.ASCII.GetBytes($"P6 {_size.Width} {_size.Height} 255\n"));
            file.Write(_kept[index]);
        }
    }

    private static float Changed(byte[] one, byte[] other)
    {
        var changed = 0;
        for (var at = 0; at < one.Length; at += 3)
        {
            if (Math.Abs(one[at] - other[at]) > ChangeLevel || Math.Abs(one[at + 1] - other[at + 1]) > ChangeLevel
                || Math.Abs(one[at + 2] - other[at + 2]) > ChangeLevel)
            {
                changed++;
            }
        }

        return changed / (one.Length / 3f);
    }

    private static bool IsBlank(byte[] frame)
    {
        for (var at = 0; at < frame.Length; at += 3)
        {
            if (Math.Abs(frame[at] - frame[0]) > BlankLevel || Math.Abs(frame[at + 1] - frame[1]) > BlankLevel
                || Math.Abs(frame[at + 2] - frame[2]) > BlankLevel)
            {
                return false;
            }
        }

        return true;
    }
}
