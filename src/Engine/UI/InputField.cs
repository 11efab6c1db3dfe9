namespace SkyLance.Engine.UI;

/// <summary>
/// A one-line text entry. A click gives it focus (caret at the end); typed characters go in at the caret,
/// backspace removes the one before it, left and right move it, enter or a press anywhere else ends the edit.
/// <see cref="TextComponent"/> shows the text, <see cref="Placeholder"/> shows while it is empty.
/// </summary>
public sealed class InputField : Selectable
{
    private string _text = "";
    private int _caret;

    public string Text
    {
        get => _text;
        set
        {
            var limited = Limit(value ?? "");
            if (limited == _text) return;
            _text = limited;
            _caret = Math.Min(_caret, _text.Length);
            ShowText();
            OnValueChanged.Invoke(this, _text);
        }
    }

    /// <summary>The most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public Text? TextComponent { get; set; }
    public Text? Placeholder { get; set; }

    public bool IsFocused { get; private set; }
    public int CaretPosition => _caret;

    /// <summary>Runs with the new text after every change (once per frame of typing, or per change by code).</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Runs with the text when the edit ends: enter, or a press outside the field.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    internal double FocusedAt { get; private set; }

    internal override void Click(UiSystem system) => system.Focus(this);

    internal void TakeFocus(double realTime)
    {
        IsFocused = true;
        FocusedAt = realTime;
        _caret = _text.Length;
    }

    internal void LoseFocus(bool endEdit)
    {
        if (!IsFocused) return;
        IsFocused = false;
        if (TextComponent != null) TextComponent.CaretIndex = -1;
        if (endEdit) OnEndEdit.Invoke(this, _text);
    }

    /// <summary>Applies one frame of keys; returns true when enter asked to end the edit.</summary>
    internal bool ApplyKeys(UiPointerFrame frame)
    {
        var edited = _text;
        for (var i = 0; i < frame.Typed.Count; i++)
        {
            var character = frame.Typed[i];
            if (char.IsControl(character) || (CharacterLimit > 0 && edited.Length >= CharacterLimit)) continue;
            edited = edited.Insert(_caret, character.ToString());
            _caret++;
        }
        if (frame.BackspacePressed && _caret > 0)
        {
            edited = edited.Remove(_caret - 1, 1);
            _caret--;
        }
        if (frame.LeftPressed) _caret = Math.Max(0, _caret - 1);
        if (frame.RightPressed) _caret = Math.Min(edited.Length, _caret + 1);
        if (!ReferenceEquals(edited, _text)) Text = edited;
        return frame.EnterPressed;
    }

    /// <summary>Shows the caret on the text component for the first half of every second of focus.</summary>
    internal void UpdateCaret(double realTime)
    {
        if (TextComponent == null) return;
        var visible = IsFocused && (realTime - FocusedAt) % 1.0 < 0.5;
        TextComponent.CaretIndex = visible ? Math.Min(_caret, TextComponent.Content.Length) : -1;
    }

    internal void ShowText()
    {
        if (TextComponent != null) TextComponent.Content = _text;
        if (Placeholder != null) Placeholder.Enabled = _text.Length == 0;
    }

    protected internal override void OnActivated() => ShowText();

    protected internal override void OnDeactivated()
    {
        base.OnDeactivated();
        LoseFocus(endEdit: false);
    }

    private string Limit(string text) => CharacterLimit > 0 && text.Length > CharacterLimit ? text[..CharacterLimit] : text;
}
