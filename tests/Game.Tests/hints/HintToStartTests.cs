/*
 * Checks the first-start hint against plain objects standing in for the hint and two interface
 * controls. The constructor makes them active, then CreateHint hands them to a HintToStart, which
 * on a first start hides the controls and stores the hint as shown. Dispatching right ends the
 * hint and restores what it hid. Tests that need a stored value or an already hidden control must
 * set it before CreateHint.
 */
using Engine.Objects;
using static ControlManager;

namespace Game.Tests.Hints;

public sealed class HintToStartTests : GameTest
{
    private readonly GameObject hint;
    private readonly GameObject menuButton;
    private readonly GameObject solutionButton;

    public HintToStartTests()
    {
        CreateControls();
        hint = World.CreateObject("Hint");
        menuButton = World.CreateObject("Menu");
        solutionButton = World.CreateObject("Solution");
    }

    private HintToStart CreateHint() => Spawn<HintToStart>(h =>
    {
        h.mobileHint = hint;
        // The null entry makes every test that hides or restores the controls also check that a
        // gap in the list is passed over.
        h.hidedUIElements = [menuButton, null, solutionButton];
    });

    [Fact]
    public void The_first_start_shows_the_hint_and_stores_it_as_shown_before_any_move()
    {
        CreateHint();

        Assert.True(hint.ActiveSelf);
        Assert.False(menuButton.ActiveSelf);
        Assert.False(solutionButton.ActiveSelf);
        // No command has been sent yet, so the value is stored at the start and not when the hint
        // is dismissed.
        Assert.Equal(1, World.Store.GetInt(HintToStart.SHOWED_STATE));
        Assert.True(HintToStart.Showed);
    }

    [Fact]
    public void The_first_right_hides_the_hint_and_brings_back_the_interface_and_the_move_still_reaches_the_board()
    {
        var component = CreateHint();
        var sent = RecordCommands();

        DispatchCmd(CommandType.right);
        Assert.False(component.GameObject.ActiveSelf);
        Assert.True(menuButton.ActiveSelf);
        Assert.True(solutionButton.ActiveSelf);

        // Later moves leave the interface alone.
        menuButton.SetActive(false);
        DispatchCmd(CommandType.right);
        Assert.False(menuButton.ActiveSelf);
        Assert.Equal(["right", "right"], sent);
    }

    [Fact]
    public void What_was_already_hidden_stays_hidden_when_the_hint_goes()
    {
        // The solution control, hidden by its playback on the very first start.
        solutionButton.SetActive(false);
        // Created after the control is hidden, so the component can tell what it hid itself from
        // what was hidden before.
        CreateHint();

        DispatchCmd(CommandType.right);

        Assert.True(menuButton.ActiveSelf);
        Assert.False(solutionButton.ActiveSelf);
    }

    [Fact]
    public void Other_commands_leave_the_hint_up()
    {
        CreateHint();

        DispatchCmd(CommandType.left);
        DispatchCmd(CommandType.up);

        Assert.True(hint.ActiveSelf);
        Assert.False(menuButton.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Once_stored_as_shown_the_hint_stays_hidden_and_the_interface_untouched(int stored)
    {
        // The value 3 shows that a stored number other than 1 also counts as shown.
        World.Store.SetInt(HintToStart.SHOWED_STATE, stored);

        var component = CreateHint();
        DispatchCmd(CommandType.right);

        Assert.False(hint.ActiveSelf);
        // Right deactivates this object when it dismisses a hint; here it stays active, as there
        // was none to dismiss.
        Assert.True(component.GameObject.ActiveSelf);
        Assert.True(menuButton.ActiveSelf);
    }

    [Fact]
    public void Showed_written_false_stores_zero_and_the_hint_comes_back()
    {
        HintToStart.Showed = true;
        HintToStart.Showed = false;
        // The default of -1 tells a stored zero from a missing entry.
        Assert.Equal(0, World.Store.GetInt(HintToStart.SHOWED_STATE, -1));

        CreateHint();
        Assert.True(hint.ActiveSelf);
    }
}
