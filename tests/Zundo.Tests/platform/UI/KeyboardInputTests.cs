/*
 * Reports keys, characters and wheel movement between frames and checks that BeginFrame hands them
 * over in order, for one frame only.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class KeyboardInputTests
{
    [Fact]
    public void What_is_reported_between_frames_is_the_next_frame_input_in_order_and_then_gone()
    {
        var keys = new KeyboardInput();
        keys.Type("a");
        keys.Press(Key.Backspace);
        keys.Type(0x00E9);
        // Neither the line feed nor 0x1F600, which needs two UTF-16 units, yields an entry, so
        // five reports give three inputs.
        keys.Type('\n');
        keys.Type(0x1F600);
        keys.Scroll(1.5f);
        Assert.Equal(0, keys.Inputs.Length);

        keys.BeginFrame();
        Assert.Equal([new KeyInput(Key.None, 'a'), new KeyInput(Key.Backspace, '\0'), new KeyInput(Key.None, 'é')], keys.Inputs.ToArray());
        Assert.True(keys.WasPressed(Key.Backspace));
        Assert.False(keys.WasPressed(Key.Enter));
        Assert.Equal(1.5f, keys.WheelDelta);

        keys.BeginFrame();
        Assert.Equal(0, keys.Inputs.Length);
        Assert.Equal(0f, keys.WheelDelta);
    }
}
