using Zundo.Platform;

namespace Zundo.Desktop;

/// <summary>
/// Whether the window asks for 4x multisampling. The "msaa" setting decides (1 on, 0 off); without it
/// multisampling is on unless the renderer draws in software, where it costs more than the frame itself.
/// A software renderer is known from the environment before the window opens, or remembered from the
/// last start, when the window told its renderer's name.
/// </summary>
public static class Multisampling
{
    public const string SettingKey = "msaa";
    public const string SoftwareRendererKey = "renderer_software";

    static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "lavapipe"];

    public static bool Wanted(bool? asked, ISettingsStore settings, Func<string, string?> environment)
    {
        if (asked is { } a)
        {
            return a;
        }
        if (settings.HasKey(SettingKey))
        {
            return settings.GetInt(SettingKey) != 0;
        }
        return !SoftwareFromEnvironment(environment) && settings.GetInt(SoftwareRendererKey) == 0;
    }

    public static bool SoftwareFromEnvironment(Func<string, string?> environment)
    {
        var always = environment("LIBGL_ALWAYS_SOFTWARE");
        if (always is not null && always != "0" && !always.Equals("false", StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }
        return environment("GALLIUM_DRIVER") is { } driver && IsSoftware(driver);
    }

    public static bool IsSoftware(string renderer)
    {
        foreach (var name in SoftwareNames)
        {
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Remembers what the open window's renderer is, for the next start.</summary>
    public static void Remember(string? renderer, ISettingsStore settings)
    {
        if (renderer == null)
        {
            return;
        }
        int software = IsSoftware(renderer) ? 1 : 0;
        if (settings.GetInt(SoftwareRendererKey) != software || !settings.HasKey(SoftwareRendererKey))
        {
            settings.SetInt(SoftwareRendererKey, software);
        }
    }
}
