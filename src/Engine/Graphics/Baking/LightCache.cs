using System.Diagnostics;
using System.IO.Hashing;
using System.Runtime.InteropServices;
using System.Text;

namespace Skirmish.Engine.Graphics;

/// <summary>
/// Keeps one plan's baked light in a file. The file begins with a digest of the plan and the light together, so one
/// that is damaged, or was baked from another plan, is simply not found. The digest guards against damage and stale
/// light, not against tampering, so it is a quick one: a cryptographic hash would load a cryptography library for this
/// alone, some megabytes of the working set for a whole run.
/// </summary>
internal sealed class LightCache(string folder, SceneryPlan plan, Log log)
{
    /// <summary>Raise it when the baker or the file changes, so that old light is baked again.</summary>
    private const int BakerVersion = 2;

    /// <summary>The digest's length. One of another length, as files kept before had, makes the file's length wrong.</summary>
    internal const int DigestBytes = 16;

    /// <summary>How much of the lightmap is looked at at a time while the file is checked.</summary>
    private const int BandBytes = 1 << 20;

    private readonly string _path = Path.Combine(folder, $"{plan.Name}.light");

    /// <summary>
    /// Checks the file and reads what a scenery's build needs of it: the probes, and which faces show. The lightmap, tens
    /// of megabytes, stays in the file, which is held open for <see cref="StoredLight.ReadLightmap"/> until its upload.
    /// </summary>
    /// <returns>Null when nothing fit was found.</returns>
    public StoredLight? Open(LightAtlas atlas, LightProbes probes)
    {
        var (lightmapBytes, probeBytes) = (atlas.ByteCount, probes.Count * Texture.BytesPerPixel);
        FileStream? file = null;
        try
        {
            ForgetLeftAside();
            // Held open, the file cannot be written anew, which opens it alone, before its lightmap has been read.
            file = File.Exists(_path) ? File.OpenRead(_path) : null;
            if (file is null || file.Length != DigestBytes + lightmapBytes + probeBytes)
            {
                return null;
            }

            var digest = new byte[DigestBytes];
            file.ReadExactly(digest);
            var hash = BeginDigest();
            var shows = ShowingFaces(file, atlas, hash);
            var probeLight = new byte[probeBytes];
            file.ReadExactly(probeLight);
            hash.Append(probeLight);
            if (!hash.GetHashAndReset().AsSpan().SequenceEqual(digest))
            {
                return null;
            }

            var stored = new StoredLight(file, lightmapBytes, probeLight, shows, plan.Name, log);
            file = null;
            return stored;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The light of {plan.Name} could not be read: {failure.Message}");
            return null;
        }
        finally
        {
            file?.Dispose();
        }
    }

    /// <summary>
    /// Keeps the light, or nothing: a file cut short by a full disk would be of no use and would hold on to the last
    /// megabytes of the disk, which the save beside it needs. It is written aside and then put in the file's place, so
    /// that a second game reading the file meanwhile, and holding it open until its upload, keeps what it opened and
    /// this one's light is kept all the same.
    /// </summary>
    public void Write(BakedLight light)
    {
        FileStream? file = null;
        var aside = $"{_path}.{Environment.ProcessId}";
        try
        {
            Directory.CreateDirectory(folder);
            file = File.Create(aside);
            var hash = BeginDigest();
            hash.Append(light.Lightmap);
            hash.Append(light.Probes);
            file.Write(hash.GetHashAndReset());
            file.Write(light.Lightmap);
            file.Write(light.Probes);
            file.Dispose();
            file = null;
            File.Move(aside, _path, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The light of {plan.Name} could not be kept: {failure.Message}");
            Forget(file, aside);
        }
    }

    /// <summary>
    /// Deletes the light that a game which ended while writing it left aside, under the number of a process that no
    /// longer runs: tens of megabytes that nothing would ever read. What a running game is writing stays.
    /// </summary>
    private void ForgetLeftAside()
    {
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (var aside in Directory.EnumerateFiles(folder, $"{plan.Name}.light.*"))
        {
            if (int.TryParse(Path.GetExtension(aside).AsSpan(1), out var writer) && !Runs(writer))
            {
                try
                {
                    File.Delete(aside);
                    log.Info($"Deleted {Path.GetFileName(aside)}, light left aside by a game that ended while writing it.");
                }
                catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
                {
                    log.Warning($"The light left aside in {Path.GetFileName(aside)} could not be deleted: {failure.Message}");
                }
            }
        }
    }

    private static bool Runs(int process)
    {
        try
        {
            using var running = Process.GetProcessById(process);
            return !running.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static void Forget(FileStream? file, string aside)
    {
        try
        {
            try
            {
                file?.Dispose();
            }
            finally
            {
                File.Delete(aside);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Closing it may fail once more on what is left to flush; the file is still let go of.
        }
    }

    /// <summary>Hashes the lightmap a band at a time, and notes for each face whether its chart's first texel shows.</summary>
    private static bool[] ShowingFaces(FileStream file, LightAtlas atlas, XxHash128 hash)
    {
        var alphas = Array.ConvertAll(atlas.Charts, chart => LightAtlas.OffsetOf(chart) + 3);
        var byAlpha = Enumerable.Range(0, alphas.Length).ToArray();
        Array.Sort((int[])alphas.Clone(), byAlpha);
        var (shows, band, next) = (new bool[alphas.Length], new byte[BandBytes], 0);
        for (var start = 0; start < atlas.ByteCount; start += BandBytes)
        {
            var length = Math.Min(BandBytes, atlas.ByteCount - start);
            file.ReadExactly(band, 0, length);
            hash.Append(band.AsSpan(0, length));
            // A band holds whole texels, so a chart's alpha lies in the band that holds the rest of its first texel.
            for (; next < byAlpha.Length && alphas[byAlpha[next]] < start + length; next++)
            {
                shows[byAlpha[next]] = band[alphas[byAlpha[next]] - start] > 0;
            }
        }

        return shows;
    }

    private XxHash128 BeginDigest()
    {
        var hash = new XxHash128();
        hash.Append(Encoding.UTF8.GetBytes($"{BakerVersion} {plan.Atmosphere} {plan.Focus}"));
        hash.Append(MemoryMarshal.AsBytes(plan.Lamps.AsSpan()));
        hash.Append(MemoryMarshal.AsBytes(plan.Mesh.Vertices.AsSpan()));
        return hash;
    }
}

/// <summary>Light found in the cache: the probes and which faces show at hand, the lightmap still in the file.</summary>
internal sealed class StoredLight(FileStream file, int lightmapBytes, byte[] probes, bool[] shows, string name, Log log)
{
    public byte[] Probes { get; } = probes;

    /// <summary>Whether a face of the plan shows, by its place among the plan's faces.</summary>
    public bool Shows(int face) => shows[face];

    /// <summary>
    /// Reads rows of the lightmap, in order, and lets go of the file after the last. Rows that fail now, the file having
    /// been read whole before, stay dark rather than leave the game without its scene.
    /// </summary>
    public void ReadLightmap(int firstRow, Span<byte> rows)
    {
        var start = (firstRow * LightAtlas.Width * Texture.BytesPerPixel) + LightCache.DigestBytes;
        try
        {
            file.Position = start;
            file.ReadExactly(rows);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The light of {name} could not be read again: {failure.Message}");
            rows.Clear();
        }

        if (start + rows.Length >= LightCache.DigestBytes + lightmapBytes)
        {
            file.Dispose();
        }
    }
}
