namespace Skirmish.Engine.Raylib;

internal static class Screenshot
{
    /// <summary>Saves what has been drawn in this frame so far.</summary>
    public static void Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        var saved = ExportImage(image, path);
        UnloadImage(image);
        if (!saved)
        {
            throw new IOException($"The picture {path} could not be written.");
        }
    }
}
