/*
 * Checks that a menu shows one highlight at a time when the pointer and the direction keys both
 * act on it. Each test builds two buttons, one above the other, through UiMenuRig, feeds in
 * pointer positions and held directions, then compares the selected element with the State of both
 * buttons. The focus goes to the pointer only when it moves; a pointer at rest leaves it alone.
 */
using System.Numerics;
using Impasto.Engine.Ui;

namespace Impasto.Engine.Tests.Ui;

public class UiSelectionHoverTests
{
    [Fact]
    public void The_pointer_moving_onto_an_element_focuses_it_and_the_keys_then_leave_one_highlight_only()
    {
        UiButton top = null!, bottom = null!;
        var rig = new UiMenuRig(canvas =>
        {
            top = UiMenuRig.Place(canvas, "Top", 700f, 300f, 400f, 80f).Add<UiButton>();
            bottom = UiMenuRig.Place(canvas, "Bottom", 700f, 600f, 400f, 80f).Add<UiButton>();
        });

        rig.Pointer(new Vector2(800f, 340f), down: false);
        // The first sample only places the pointer; the second, 20 units to the right and still on
        // the button, is the movement that gives it the focus.
        rig.Pointer(new Vector2(820f, 340f), down: false);
        Assert.Same(top, rig.Selection.Selected);
        rig.Hold(new Vector2(0f, -1f), 1);

        // The pointer still rests on the top button, but only the focus shows.
        Assert.Same(bottom, rig.Selection.Selected);
        Assert.Equal((UiSelectableState.Normal, UiSelectableState.Highlighted), (top.State, bottom.State));
        rig.Pointer(new Vector2(830f, 340f), down: false);
        Assert.Equal((UiSelectableState.Highlighted, UiSelectableState.Normal), (top.State, bottom.State));
    }

    [Fact]
    public void A_pointer_resting_where_the_menu_opened_does_not_add_a_second_highlight_to_the_focus()
    {
        UiButton top = null!, bottom = null!;
        var rig = new UiMenuRig(canvas =>
        {
            top = UiMenuRig.Place(canvas, "Top", 700f, 300f, 400f, 80f).Add<UiButton>();
            bottom = UiMenuRig.Place(canvas, "Bottom", 700f, 600f, 400f, 80f).Add<UiButton>();
        });
        bottom.Select();

        rig.Pointer(new Vector2(800f, 340f), down: false);
        rig.Pointer(new Vector2(800f, 340f), down: false);

        Assert.Same(bottom, rig.Selection.Selected);
        Assert.Equal((UiSelectableState.Normal, UiSelectableState.Highlighted), (top.State, bottom.State));
    }
}
