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

    public byte[]? Read()
    {
        try
        {
            var file = File.Exists(_path) ? File.ReadAllBytes(_path) : [];
            var light = file.Length > SHA256.HashSizeInBytes ? file[SHA256.HashSizeInBytes..] : null;
            return light is not null && file.AsSpan().StartsWith(Digest(light)) ? light : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The light of {plan.Name} could not be read: {failure.Message}");
            return null;
        }
    }

    public void Write(byte[] light)
    {
        try
        {
            Directory.CreateDirectory(folder);
            using var file = File.Create(_path);
            file.Write(Digest(light));
            file.Write(light);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The light of {plan.Name} could not be kept: {failure.Message}");
        }
    }

    private byte[] Digest(byte[] light)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes($"{BakerVersion} {plan.Atmosphere} {plan.Focus}"));
        hash.AppendData(MemoryMarshal.AsBytes(plan.Lamps.AsSpan()));
        hash.AppendData(MemoryMarshal.AsBytes(plan.Mesh.Vertices.AsSpan()));
        hash.AppendData(light);
        return hash.GetHashAndReset();
    }
}
