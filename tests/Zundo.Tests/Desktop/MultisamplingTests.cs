/*
 * Checks how the choice of multisampling is made: the command line wins over the stored setting,
 * and that wins over signs of a software renderer. Such signs are a remembered flag or one of two
 * environment variables. The second test follows the flag from Remember to the next call of
 * Wanted.
 */
using Xunit;
using Zundo.Desktop;
using Zundo.Platform;

namespace Zundo.Tests;

public class MultisamplingTests
{
    [Theory]
    // asked on the command line, "msaa" setting (-1: none), remembered software renderer, LIBGL_ALWAYS_SOFTWARE, GALLIUM_DRIVER -> on
    [InlineData(null, -1, 0, null, null, true)]
    [InlineData(null, -1, 0, "1", null, false)]
    [InlineData(null, -1, 0, "0", null, true)]
    [InlineData(null, -1, 0, null, "llvmpipe", false)]
    [InlineData(null, -1, 0, null, "radeonsi", true)]
    [InlineData(null, -1, 1, null, null, false)]
    [InlineData(null, 1, 1, "1", null, true)]
    [InlineData(null, 0, 0, null, null, false)]
    [InlineData(true, 0, 1, "1", null, true)]
    [InlineData(false, 1, 0, null, null, false)]
    public void Multisampling_is_off_on_a_software_renderer_unless_asked_for(bool? asked, int setting, int rememberedSoftware, string? alwaysSoftware, string? driver, bool on)
    {
        var settings = new MemorySettingsStore();
        // A row's -1 leaves the key out, because a stored 0 is an explicit off.
        if (setting >= 0)
        {
            settings.SetInt(Multisampling.SettingKey, setting);
        }
        if (rememberedSoftware != 0)
        {
            settings.SetInt(Multisampling.SoftwareRendererKey, 1);
        }
        // Stands in for the environment, so the variables of the test machine play no part.
        string? Env(string name) => name switch
        {
            "LIBGL_ALWAYS_SOFTWARE" => alwaysSoftware,
            "GALLIUM_DRIVER" => driver,
            _ => null,
        };
        Assert.Equal(on, Multisampling.Wanted(asked, settings, Env));
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", 1)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", 0)]
    public void The_window_remembers_its_renderer_for_the_next_start(string renderer, int software)
    {
        var settings = new MemorySettingsStore();
        Multisampling.Remember(renderer, settings);
        // The fallback of -1 shows that Remember stores a 0 for a hardware renderer instead of
        // leaving the key out.
        Assert.Equal(software, settings.GetInt(Multisampling.SoftwareRendererKey, -1));
        Assert.Equal(software == 0, Multisampling.Wanted(null, settings, _ => null));
    }
}
