/*
 * Plays whole editing sessions on UiTextField through the headless pointer and keyboard: a click
 * focuses the field, keys change the edited text, and Enter, Escape, a click elsewhere or hiding
 * the field ends the session. The constructor sets up two fields and a button; the first field
 * holds 32 and adds each reported text to the ended list. While a field is edited it is the
 * keyboard's TextCapture and game keys are blocked, and the tests check that both are given back.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Overlay;

/// <summary>A field edited as a player does: click it, type, and end with Enter, Esc or a click elsewhere.</summary>
public class TextFieldTests
{
    readonly HeadlessHost host = new();
    readonly UiTextField field;
    readonly UiTextField other;
    readonly UiButton elsewhere;
    /// <summary>
    /// Filled by the first field alone; the other field has no handler, so its edits never show
    /// here.
    /// </summary>
    readonly List<string> ended = [];

    public TextFieldTests()
    {
        host.Scene.ScreenSize = new Vector2(540, 960);
        var canvas = host.Scene.Add(Ui.Canvas("Canvas"));
        field = Field(canvas, "Field", new Vector2(0, 400));
        field.Text = "32";
        field.OnEndEdit = ended.Add;
        other = Field(canvas, "Other", new Vector2(0, 200));
        elsewhere = Ui.Button(canvas, "Elsewhere", "OK", new Vector2(0.5f, 0.5f), new Vector2(0, -400), new Vector2(400, 120), Color.Green);
        host.RunFrame();
    }

    static UiTextField Field(SceneObject canvas, string name, Vector2 at)
    {
        var backing = Ui.Image(canvas, name, new Vector2(0.5f, 0.5f), at, new Vector2(600, 100), Color.White);
        // The button has to sit on the same object as the text field, because Click looks it up
        // from there.
        backing.SceneObject.AddComponent<UiButton>();
        var text = Ui.Text(backing.SceneObject, "Text", "", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(580, 90), 40, Color.Black);
        var placeholder = Ui.Text(backing.SceneObject, "Placeholder", "hint", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(580, 90), 40, Color.Gray);
        return backing.SceneObject.AddComponent<UiTextField>(f =>
        {
            f.TextComponent = text;
            f.Placeholder = placeholder;
        });
    }

    void Click(UiTextField f) => Assert.True(host.ClickButton(f.GetComponent<UiButton>()!));

    /// <summary>
    /// The key is down for one frame and up for the next, so the same key can be tapped again and
    /// count as a new press. Control goes down before the key and up after it, so it is held in the
    /// frame that reads the key.
    /// </summary>
    void Tap(Key key, bool control = false)
    {
        if (control) host.Keys.Press(Key.LeftControl);
        host.Keys.Press(key);
        host.RunFrame();
        host.Keys.Release(key);
        if (control) host.Keys.Release(Key.LeftControl);
        host.RunFrame();
    }

    void Type(string text)
    {
        host.Keys.Type(text);
        host.RunFrame();
    }

    [Fact]
    public void AClickFocusesTheField_AndTakesTheKeys()
    {
        Click(field);
        Assert.True(field.IsFocused);
        Assert.Same(field, host.Scene.Keyboard.TextCapture);
        Assert.True(host.Scene.Keyboard.GameKeysBlocked);
        // The shown text carries the caret as a bar, at the end right after a click.
        Assert.Equal("32|", field.TextComponent!.Text);
    }

    [Fact]
    public void TypingAndEditing_ThenEnter_ReportsTheTextOnce_AndFreesTheKeys()
    {
        Click(field);
        // From 32: Backspace leaves 3, typing makes 35.5, Home and Delete take the 3, End and Left
        // put the caret before the last 5, and x gives 5.x5.
        Tap(Key.Backspace);
        Type("5.5");
        Tap(Key.Home);
        Tap(Key.Delete);
        Tap(Key.End);
        Tap(Key.Left);
        Type("x");
        Tap(Key.Enter);
        Assert.Equal(["5.x5"], ended);
        Assert.Equal("5.x5", field.Text);
        Assert.False(field.IsFocused);
        Assert.Null(host.Scene.Keyboard.TextCapture);
        // With the field no longer focused, a second Enter must not report again.
        Tap(Key.Enter);
        Assert.Single(ended);
    }

    [Fact]
    public void Escape_PutsTheTextBack_AndReportsNothing()
    {
        Click(field);
        Type("999");
        Tap(Key.Escape);
        Assert.Empty(ended);
        Assert.Equal("32", field.Text);
        Assert.Equal("32", field.TextComponent!.Text);
        Assert.False(host.Scene.Keyboard.GameKeysBlocked);
    }

    [Fact]
    public void APressElsewhere_EndsEditing_BeforeThatButtonIsClicked()
    {
        string? textWhenClicked = null;
        // The handler reads the field at the moment of the click, which shows that the edit was
        // already stored by then and not merely by the end of the frame.
        elsewhere.OnClick = () => textWhenClicked = field.Text;
        Click(field);
        Type("7");
        Assert.True(host.ClickButton(elsewhere));
        Assert.Equal(["327"], ended);
        Assert.Equal("327", textWhenClicked);
    }

    [Fact]
    public void FocusingAnotherField_EndsEditingInTheFirst()
    {
        Click(field);
        Type("1");
        Click(other);
        Assert.Equal(["321"], ended);
        Assert.True(other.IsFocused);
        Assert.False(field.IsFocused);
        Assert.Same(other, host.Scene.Keyboard.TextCapture);
    }

    [Fact]
    public void ControlV_PastesOneLine_AndControlC_Copies()
    {
        // Only the line break is dropped from the pasted text, so 32 becomes 3212. The clipboard
        // still holds the two-line text until Control+C, so the last assertion cannot pass without
        // a copy.
        host.Keys.Clipboard = "1\r\n2";
        Click(field);
        Tap(Key.V, control: true);
        Assert.Equal("3212", field.EditedText);
        Tap(Key.C, control: true);
        Assert.Equal("3212", host.Keys.Clipboard);
    }

    [Fact]
    public void AHeldKeyRepeats()
    {
        Click(field);
        host.Keys.Press(Key.Backspace);
        host.RunFrame();
        // The press takes the 2 and the repeat takes the 3, with no release between them.
        host.Keys.Repeat(Key.Backspace);
        host.RunFrame();
        host.Keys.Release(Key.Backspace);
        host.RunFrame();
        Assert.Equal("", field.EditedText);
    }

    [Fact]
    public void ThePlaceholderShows_OnlyWhileTheFieldIsEmptyAndIdle()
    {
        var placeholder = field.Placeholder!;
        Assert.False(placeholder.Enabled);
        // Setting the text switches the placeholder at once, without a frame. After the click the
        // field is still empty, so it is the focus that hides the hint.
        field.Text = "";
        Assert.True(placeholder.Enabled);
        Click(field);
        Assert.False(placeholder.Enabled);
    }

    [Fact]
    public void HidingAFieldWhileItIsEdited_DropsTheEdit_AndFreesTheKeys()
    {
        Click(field);
        Type("4");
        // Hiding acts at once as well: nothing is reported, and the typed 4 is lost.
        field.SceneObject.SetActive(false);
        Assert.Empty(ended);
        Assert.Null(host.Scene.Keyboard.TextCapture);
        Assert.Equal("32", field.Text);
    }

    /// <summary>Updates after the fields and notes whether Enter reached it unblocked.</summary>
    sealed class LaterKeyReader : Component
    {
        /// <summary>
        /// Once true it stays true, so a test has to check for false before it sends an Enter that
        /// may get through.
        /// </summary>
        public bool EnterReachedGame { get; private set; }

        public override void Update()
        {
            var keys = Scene.Keyboard;
            if (keys.WasPressed(Key.Enter) && !keys.GameKeysBlocked) EnterReachedGame = true;
        }
    }

    [Fact]
    public void TheEnterThatEndsEditing_DoesNotReachAGameKeyReaderUpdatingLater()
    {
        // The reader joins the scene after both fields, so it looks at the keyboard when the field
        // has already handled Enter.
        var reader = host.Scene.Add(new SceneObject("Reader")).AddComponent(new LaterKeyReader());
        Click(field);
        // This Enter ends the edit, yet the keys must stay blocked for the rest of that frame, or
        // the reader would take the same press as its own. The second Enter finds no field editing
        // and gets through.
        Tap(Key.Enter);
        Assert.Single(ended);
        Assert.False(reader.EnterReachedGame);
        Tap(Key.Enter);
        Assert.True(reader.EnterReachedGame);
    }

    [Fact]
    public void EndingEditing_HandsTheKeysBackToWhoeverHeldThemBefore()
    {
        // Any object can hold the capture. Moving from one field to the other ends the first edit,
        // so Escape must give the keys back to this panel and not to the first field.
        var panel = new object();
        host.Scene.Keyboard.TextCapture = panel;
        Click(field);
        Click(other);
        Tap(Key.Escape);
        Assert.Same(panel, host.Scene.Keyboard.TextCapture);
    }

    [Fact]
    public void WhileTheWorldIsPaused_TheFieldStillTakesKeys()
    {
        // The test instance itself serves as the holder of the pause, which stays in force through
        // the whole edit.
        host.Scene.WorldPause.Hold(this);
        Click(field);
        Type("0");
        Tap(Key.Enter);
        Assert.Equal(["320"], ended);
    }
}
