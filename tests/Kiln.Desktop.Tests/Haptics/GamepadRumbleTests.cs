/*
 * Attaches a virtual pad through SDL and records the motor strengths that GamepadRumble sends to
 * it. The pad comes and goes between calls to Update, and effects are played before, during and
 * after its presence.
 */
using System.Runtime.InteropServices;

namespace Kiln.Desktop.Tests;

/// <summary>
/// Load contexts do not separate SDL's native state, so the classes that use it share a collection,
/// which keeps them from running in parallel.
/// </summary>
[Collection("SDL")]
public class GamepadRumbleTests : EngineTest
{
    private const string Sdl = "libSDL2-2.0.so.0";

    private delegate int RumbleHandler(nint context, ushort heavyMotor, ushort lightMotor);

    [Fact]
    public void Vibration_rumbles_a_pad_plugged_in_later_and_ends_by_itself()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The virtual pad is made through SDL's Linux library.");
        using var rumble = new GamepadRumble();
        rumble.Update();
        // Played with no pad attached; the empty list checked later shows that it is not made up
        // for once one appears.
        Vibration.Play(HapticPreset.HeavyImpact);

        List<(ushort Heavy, ushort Light)> motors = [];
        // SDL holds only a bare function pointer, which does not keep the delegate alive; the
        // KeepAlive at the end does.
        RumbleHandler record = (_, heavy, light) =>
        {
            motors.Add((heavy, light));
            return 0;
        };
        var pad = new VirtualPad
        {
            Version = 1,
            Kind = 1,
            Axes = 6,
            Buttons = 15,
            Rumble = Marshal.GetFunctionPointerForDelegate(record),
        };
        var device = SDL_JoystickAttachVirtualEx(in pad);
        rumble.Update();

        Vibration.Play(HapticPreset.None);
        Assert.Empty(motors);
        Vibration.Play(HapticPreset.LightImpact);
        Assert.True(Assert.Single(motors) is { Heavy: > 0 and < 20000, Light: > 20000 });
        // Update has to go on being called for the effect to end. The second entry is the stop,
        // with both motors at zero.
        SpinWait.SpinUntil(
            () =>
            {
                rumble.Update();
                return motors.Count > 1;
            },
            TimeSpan.FromSeconds(30)
        );
        Assert.Equal(default, motors[^1]);

        SDL_JoystickDetachVirtual(device);
        rumble.Update();
        Vibration.Play(HapticPreset.LightImpact);
        // Still the one start and one stop from before, so nothing was sent after the pad was
        // detached.
        Assert.Equal(2, motors.Count);
        GC.KeepAlive(record);
    }

    [DllImport(Sdl)]
    private static extern int SDL_JoystickAttachVirtualEx(in VirtualPad description);

    [DllImport(Sdl)]
    private static extern int SDL_JoystickDetachVirtual(int device);

    /// <summary>The fields of SDL's description of a virtual device that the test sets, on a 64-bit system.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 88)]
    private struct VirtualPad
    {
        [FieldOffset(0)]
        public ushort Version;

        [FieldOffset(2)]
        public ushort Kind;

        [FieldOffset(4)]
        public ushort Axes;

        [FieldOffset(6)]
        public ushort Buttons;

        /// <summary>
        /// The fields in between are left out and stay zero; the offset assumes pointers of 8
        /// bytes.
        /// </summary>
        [FieldOffset(56)]
        public nint Rumble;
    }
}
