/*
 * Pins down conventions that other code relies on: the handedness of space, the order of Euler
 * angles, the text of a float and the value of a curve beyond its keys.
 */
namespace Kerbside.Tests;

public class MathTests
{
    [Fact]
    public void Space_is_left_handed_and_roll_comes_before_pitch_before_yaw()
    {
        Assert.True(Vector3.Distance(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward) < 1e-5f);
        Assert.Equal(Vector3.Right, Vector3.Cross(Vector3.Up, Vector3.Forward));

        // The rightmost factor acts first: roll by 70, then pitch by 20, then yaw by 50.
        var stepByStep = Quaternion.Euler(0, 50, 0) * Quaternion.Euler(20, 0, 0) * Quaternion.Euler(0, 0, 70);
        Assert.True(Quaternion.Angle(stepByStep, Quaternion.Euler(20, 50, 70)) < 0.1f);
    }

    [Theory]
    [InlineData(6.8999996f, "6.9")]
    [InlineData(-0f, "0")]
    [InlineData(1234567f, "1234567")]
    public void A_float_is_written_with_seven_digits(float value, string text) => Assert.Equal(text, value.ToText());

    /// <summary>
    /// Half way between the keys (1, 10) and (2, 20) the value is 15; -5 and 99 lie outside them
    /// and get the nearest key's value.
    /// </summary>
    [Theory]
    [InlineData(-5, 10)]
    [InlineData(1.5f, 15)]
    [InlineData(99, 20)]
    public void A_curve_holds_its_ends(float time, float value) => Assert.Equal(value, new Curve((1, 10), (2, 20)).Evaluate(time));
}
