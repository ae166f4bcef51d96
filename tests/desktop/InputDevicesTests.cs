/*
 * Holds input polling to zero managed allocation by comparing this thread's allocation counter
 * before and after thirty rounds of Read and Report.
 */
using Kerbside.Desktop;

namespace Kerbside.Tests;

public sealed class InputDevicesTests
{
    [Fact]
    public void Reading_the_keyboard_the_mouse_and_the_gamepad_allocates_nothing_in_a_frame()
    {
        var clipboard = InputFeed.Clipboard;
        try
        {
            var devices = new InputDevices();
            // One uncounted round first keeps one-time allocations out of the measurement.
            devices.Read();
            devices.Report();

            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < 30; frame++)
            {
                devices.Read();
                devices.Report();
            }
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        finally
        {
            // The clipboard is static, so a changed one would outlast this test.
            InputFeed.Clipboard = clipboard;
        }
    }
}
