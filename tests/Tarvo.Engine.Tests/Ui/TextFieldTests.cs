/*
 * Checks editing in a text field through the keys, the pointer, the clipboard and an input method,
 * and who receives the keys meanwhile. The constructor shows an ordinary field above a password
 * field and clicks the first, so each test begins with `field` focused. The tests then play input
 * through the driver and read the text, the clipboard or the game's `Input`.
 */
using System.Numerics;
using Tarvo.Engine.Ui;
using static Tarvo.Engine.Ui.Widgets;

namespace Tarvo.Engine.Tests;

public class TextFieldTests : UiTest
{
    private readonly TextField field;

    public TextFieldTests()
    {
        field = TextField();
        Show(Column(field, PasswordField("secret")));
        Driver.Click(field);
    }

    [Fact]
    public void Keys_move_select_and_erase_whole_characters()
    {
        Driver.Type("a😀b水");
        Driver.Press(Key.Left);
        Driver.Press(Key.Shift, Key.Left);
        Driver.Type("X");
        // Shift with Left has selected the "b", and typing replaces the selection. The caret is
        // now behind the X.
        Assert.Equal("a😀X水", field.Text);

        Driver.Press(Key.Left);
        // Removes the emoji, which is two UTF-16 units; taking just one would leave half a
        // character behind.
        Driver.Press(Key.Backspace);
        Driver.Press(Key.Home);
        // Nothing lies before the caret at the start, so this changes nothing, and Delete then
        // takes the "a".
        Driver.Press(Key.Backspace);
        Driver.Press(Key.Delete);
        Assert.Equal("X水", field.Text);
    }

    [Fact]
    public void A_drag_selects_and_the_clipboard_carries_one_line_up_to_the_limit()
    {
        field.Text = "一二三四";
        var start = new Vector2(field.ScreenRect.Min.X + field.Padding.Left, field.ScreenRect.Center.Y);
        // Letters are about 15 wide, so 17 and 47 lie nearest to the borders at 15 and 45, around
        // the second and third.
        Driver.Drag(start + new Vector2(17, 0), start + new Vector2(47, 0));
        Driver.Press(Key.Control, Key.X);
        Assert.Equal(("一四", "二三"), (field.Text, Platform.Clipboard.Text));

        (Platform.Clipboard.Text, field.MaxLength) = ("a\r\nbcd", 5);
        Driver.Press(Key.Control, Key.V);
        // The line break is dropped, and the two letters present leave room for three more of
        // "abcd", which go in at the caret between them.
        Assert.Equal("一abc四", field.Text);
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied()
    {
        Platform.Clipboard.Text = "before";
        Driver.Press(Key.Tab);
        var password = Assert.IsType<TextField>(Driver.Find("secret"));
        Driver.Type("abc");
        Driver.Press(Key.Control, Key.A);
        Driver.Press(Key.Control, Key.C);
        Assert.Equal(("abc", "before"), (password.Text, Platform.Clipboard.Text));

        // Both pictures are taken without focus and with three characters, so a difference could
        // come only from the letters themselves.
        password.Unfocus();
        var picture = UiSystem.Capture().Pixels.ToArray();
        password.Text = "xyz";
        Assert.True(UiSystem.Capture().Pixels.SequenceEqual(picture));
    }

    [Fact]
    public void An_input_method_owns_the_keys_until_its_text_is_finished()
    {
        field.Text = "a";
        Driver.Play(new InputEvent.Composition("shui"));
        Driver.Press(Key.Backspace);
        Driver.Press(Key.Return);
        // Backspace and Return belong to the unfinished composition: the "a" stays, and the field
        // neither submits nor loses the focus.
        Assert.Equal(("a", true), (field.Text, field.IsFocused));

        Driver.Type("水");
        Assert.Equal("a水", field.Text);
    }

    [Fact]
    public void The_game_sees_no_keys_while_the_field_has_the_focus()
    {
        var heard = new List<string>();
        field.Changed += text => heard.Add($"changed {text}");
        field.Submitted += text => heard.Add($"submitted {text}");
        field.Text = "go";
        field.Text = "go";

        foreach (var key in new[] { Key.W, Key.Return })
        {
            Driver.Press(key);
            // Return ends the focus, yet the game must not see that same press, or submitting
            // would also trigger something in the game.
            Assert.False(Input.WentDown(key) || Input.WentUp(key));
        }

        // Setting the same text again announces nothing, and the W adds no letter, since `Press`
        // sends a key and not text.
        Assert.Equal(["changed go", "submitted go"], heard);
        Driver.Press(Key.W);
        Assert.True(Input.WentDown(Key.W));
    }

    [Fact]
    public void Hiding_the_field_or_clicking_elsewhere_gives_the_keys_back()
    {
        Driver.Click(Vector2.One);
        Assert.Null(Input.FocusedField);

        field.Focus();
        field.IsShown = false;
        Driver.Step();
        Assert.Null(Input.FocusedField);
    }
}
