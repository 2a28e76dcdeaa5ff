/*
 * Checks the full-screen flash and the camera shake that go with two combined radial bombs. One
 * test plays the combination with reduced flashing off and on and watches the scene and the
 * camera; the other calls BoardFx.Flash on a bare host and compares its size with several window
 * shapes.
 */
using System.Numerics;

namespace Zundo.Tests;

public class ComfortEffectsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_radial_bombs_together_flash_and_shake_the_screen_only_while_reduce_flashing_is_off(bool reduce)
    {
        var picture = Enumerable.Range(0, 7).Select(r => new string(Enumerable.Range(0, 7).Select(c => "BCDEF"[(c + 2 * r) % 5]).ToArray())).ToArray();
        int Kind(int r, int c) => picture[r][c] - 'A';
        using var f = BombBoard.Create(picture, [(3, 2, BombCatalogue.Id(BombType.DynamicMatch, BombDir.Radial, Kind(3, 2))), (3, 3, BombCatalogue.Id(BombType.DynamicMatch, BombDir.Radial, Kind(3, 3)))]);
        ComfortSettings.SetReduceFlashing(reduce);
        var camera = f.Host.Engine.Camera;
        var home = (camera.Center, camera.Height);
        bool flashed = false, shaken = false;
        int moves = f.Board.WinController.MovesRest;
        SwapHelper.Swap(f[3, 2], f[3, 3]);
        for (int frame = 0; frame < 240; frame++)
        {
            f.Host.Step();
            // A shake ends with the camera back home, so it can be seen only by sampling after
            // each step and remembering the result.
            flashed |= f.Host.World.Roots.Any(o => o.Name == BoardFx.FlashName);
            shaken |= (camera.Center, camera.Height) != home;
        }
        // Without this check the case with reduced flashing would pass even if the bombs had never
        // combined.
        Assert.Equal(moves - 1, f.Board.WinController.MovesRest);
        Assert.Equal((!reduce, !reduce), (flashed, shaken));
        Assert.Equal(home, (camera.Center, camera.Height));
    }

    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1080, 2400, true)]
    public void The_flash_covers_all_of_the_window_the_world_is_drawn_on(int width, int height, bool fill)
    {
        using var host = new Platform.HeadlessHost(seed: 1);
        var camera = host.Engine.Camera;
        camera.SetWindowSize(width, height);
        camera.FillWindow = fill;
        BoardFx.Flash(0.5f);
        var flash = host.World.Roots.Single(o => o.Name == BoardFx.FlashName).GetComponent<Platform.SpriteRenderer>()!;
        var area = camera.DrawArea;
        // The flash is sized in world units and the area in pixels, hence the factor; a flash
        // larger than the area is accepted.
        Assert.True(flash.Size.X * camera.PixelsPerUnit >= area.Width && flash.Size.Y * camera.PixelsPerUnit >= area.Height, $"flash {flash.Size} on {area.Width} x {area.Height} px");
    }
}
