using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Skirmish.Engine.Graphics;

/// <summary>
/// Keeps one plan's baked light in a file. The file begins with a digest of the plan and the light together, so one
/// that is damaged, or was baked from another plan, is simply not found.
/// </summary>
internal sealed class LightCache(string folder, SceneryPlan plan, Log log)
{
    /// <summary>Raise it when the baker changes, so that old light is baked again.</summary>
    private const int BakerVersion = 1;

    private readonly string _path = Path.Combine(folder, $"{plan.Name}.light");

    /// <summary>Reads the light straight into its two parts, for a map's light is tens of megabytes.</summary>
    /// <param name="light">Gives the size of each part, and is left all zero when nothing fit was found.</param>
    public bool Read(BakedLight light)
    {
        try
        {
            using var file = File.Exists(_path) ? File.OpenRead(_path) : null;
            if (file is null || file.Length != SHA256.HashSizeInBytes + light.ByteCount)
            {
                return false;
            }

            var digest = new byte[SHA256.HashSizeInBytes];
            file.ReadExactly(digest);
            file.ReadExactly(light.Lightmap);
            file.ReadExactly(light.Probes);
            if (digest.AsSpan().SequenceEqual(Digest(light)))
            {
                return true;
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The light of {plan.Name} could not be read: {failure.Message}");
        }

        Array.Clear(light.Lightmap);
        Array.Clear(light.Probes);
        return false;
    }

    public void Write(BakedLight light)
    {
        try
        {
            Directory.CreateDirectory(folder);
            using var file = File.Create(_path);
            file.Write(Digest(light));
            file.Write(light.Lightmap);
            file.Write(light.Probes);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The light of {plan.Name} could not be kept: {failure.Message}");
        }
    }

    private byte[] Digest(BakedLight light)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes($"{BakerVersion} {plan.Atmosphere} {plan.Focus}"));
        hash.AppendData(MemoryMarshal.AsBytes(plan.Lamps.AsSpan()));
        hash.AppendData(MemoryMarshal.AsBytes(plan.Mesh.Vertices.AsSpan()));
        hash.AppendData(light.Lightmap);
        hash.AppendData(light.Probes);
        return hash.GetHashAndReset();
    }
}
