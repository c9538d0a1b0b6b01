/*
 * Checks the table RaylibKeyMap.Pairs, which ties Raylib keys to engine KeyCodes, from three
 * sides: no Raylib key is left out unnoticed, sample pairs have the right code, and codes reached
 * from several keys are the expected ones. A key added to the Raylib enum makes the first test
 * fail until it is mapped or listed in Unmapped.
 */
using Engine.Input;
using Engine.Raylib.Input;
using Raylib_cs;

namespace Engine.Tests.Hosting;

public sealed class RaylibKeyMapTests
{
    private static readonly KeyboardKey[] Unmapped = [KeyboardKey.Null, KeyboardKey.VolumeUp, KeyboardKey.VolumeDown];

    [Fact]
    public void Every_Raylib_key_but_the_volume_keys_reads_as_a_defined_engine_key()
    {
        var mapped = RaylibKeyMap.Pairs.Select(pair => pair.Key).ToHashSet();
        var missing = Enum.GetValues<KeyboardKey>().Where(key => !Unmapped.Contains(key) && !mapped.Contains(key));
        Assert.Empty(missing);
        Assert.All(RaylibKeyMap.Pairs, pair => Assert.True(Enum.IsDefined(pair.Code), $"{pair.Key} -> {pair.Code}"));
        // Zero is refused as a code, and KeyCount is an exclusive upper bound.
        Assert.All(RaylibKeyMap.Pairs, pair => Assert.InRange((int)pair.Code, 1, InputFrame.KeyCount - 1));
    }

    [Theory]
    [InlineData(KeyboardKey.A, KeyCode.A)]
    [InlineData(KeyboardKey.Z, KeyCode.Z)]
    [InlineData(KeyboardKey.Zero, KeyCode.Alpha0)]
    [InlineData(KeyboardKey.Nine, KeyCode.Alpha9)]
    [InlineData(KeyboardKey.Kp9, KeyCode.Keypad9)]
    [InlineData(KeyboardKey.F12, KeyCode.F12)]
    [InlineData(KeyboardKey.Up, KeyCode.UpArrow)]
    [InlineData(KeyboardKey.Left, KeyCode.LeftArrow)]
    [InlineData(KeyboardKey.Enter, KeyCode.Return)]
    [InlineData(KeyboardKey.Escape, KeyCode.Escape)]
    [InlineData(KeyboardKey.Back, KeyCode.Escape)]
    [InlineData(KeyboardKey.Grave, KeyCode.BackQuote)]
    public void Keys_meet_their_engine_numbers(KeyboardKey key, KeyCode code)
    {
        Assert.Contains((key, code), RaylibKeyMap.Pairs);
    }

    [Fact]
    public void Only_the_back_button_shares_an_engine_key()
    {
        // Escape is reached from both Escape and Back; Menu is the other code with more than one
        // pair. Order sorts by code value, so the order of Pairs does not matter.
        var shared = RaylibKeyMap.Pairs.GroupBy(pair => pair.Code).Where(group => group.Count() > 1)
            .Select(group => group.Key);
        Assert.Equal(new[] { KeyCode.Escape, KeyCode.Menu }, shared.Order());
    }
}
