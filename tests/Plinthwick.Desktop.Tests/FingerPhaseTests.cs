using Plinthwick.Desktop.Input;
using Plinthwick.Engine.Input;

namespace Plinthwick.Desktop.Tests;

public class FingerPhaseTests
{
    [Theory]
    [InlineData(true, true, false, false, TouchPhase.Began)]
    [InlineData(true, false, false, false, TouchPhase.Began)] // pressed and let go between two frames
    [InlineData(false, false, true, false, TouchPhase.Ended)] // ... ends on the next frame
    [InlineData(false, true, true, true, TouchPhase.Moved)]
    [InlineData(false, true, true, false, null)]
    [InlineData(false, false, false, false, null)]
    public void The_left_button_drives_one_finger_and_a_quick_click_does_not_leave_it_held(
        bool pressed, bool down, bool hasTouch, bool moved, TouchPhase? expected)
    {
        Assert.Equal(expected, InputMapper.FingerPhase(pressed, down, hasTouch, moved));
    }
}
