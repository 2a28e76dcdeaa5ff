namespace Zundo.Desktop;

/// <summary>
/// The Inter font files (SIL Open Font License) the texts use. The font package keeps them in the
/// resource pack of its assembly, which the build copies beside the program under fonts/.
/// </summary>
public static class InterFontFiles
{
    public static readonly string PackPath = Path.Combine("fonts", "Avalonia.Fonts.Inter.dll");
    public const string ResourceName = "!AvaloniaResources";
    public const string BodyFile = "Inter-SemiBold.ttf";
    public const string TitleFile = "Inter-Bold.ttf";

    /// <summary>The TrueType bytes of the named files, in order; null with the reason when any cannot be had.</summary>
    public static byte[][]? Read(string baseDirectory, string[] fileNames, out string problem)
    {
        var path = Path.Combine(baseDirectory, PackPath);
        try
        {
            var pack = ManifestResourceReader.Read(path, ResourceName);
            var files = new byte[fileNames.Length][];
            for (int i = 0; i < fileNames.Length; i++)
            {
                var bytes = ResourcePack.Extract(pack, fileNames[i]);
                if (bytes == null || bytes.Length < 12)
                {
                    problem = $"{path} holds no {fileNames[i]}";
                    return null;
                }
                files[i] = bytes;
            }
            problem = "";
            return files;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException or InvalidDataException)
        {
            problem = $"{path}: {e.Message}";
            return null;
        }
    }
}
