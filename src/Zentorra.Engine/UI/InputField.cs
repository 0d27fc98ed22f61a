using System.Numerics;

namespace Zentorra.Engine;

/// <summary>
/// A text box of one line or, with <see cref="multiLine"/>, of several (wrapped at the box's width; Enter starts a
/// new line, Up/Down move between lines, Home/End go to the line's ends). A tap focuses it and places the caret; a quick second tap selects everything. While
/// focused it reads <see cref="World.Keyboard"/>: characters of any script, Backspace, Delete, Left/Right and
/// Home/End (Up/Down act as Home/End on the one line; Shift selects), Ctrl+A/C/X/V, Enter to submit, and
/// Escape or a tap elsewhere to finish. The field owns the shown string of <see cref="textComponent"/>; the caret and the selection band are
/// images it makes under that text.
/// </summary>
public sealed class InputField : Component, IPointerDownHandler, IPointerClickHandler
{
    public Text? textComponent;
    /// <summary>Shown while the field is empty.</summary>
    public Text? placeholder;
    /// <summary>Most characters (as the player counts them) the field takes; 0 for no limit.</summary>
    public int characterLimit = 16;
    /// <summary>Can be focused, selected and copied from, but not changed by the keyboard.</summary>
    public bool readOnly;
    /// <summary>Several lines: the text wraps and keeps its line breaks; its <see cref="textComponent"/> should be top-left aligned.</summary>
    public bool multiLine;
    public bool interactable = true;
    public Color caretColor = new(0.1f, 0.1f, 0.12f);
    public float caretWidth = 1.5f;
    /// <summary>Seconds of one on-and-off blink.</summary>
    public float caretBlinkPeriod = 1.06f;
    public Color selectionColor = new(0.35f, 0.6f, 1f, 0.4f);
    /// <summary>Longest gap between two taps that selects everything.</summary>
    public float doubleTapSeconds = 0.4f;

    /// <summary>Called with the new text after every change, typed or set.</summary>
    public readonly List<Action<string>> onValueChanged = new();
    /// <summary>Called with the text when the field loses focus: Enter, Escape, a tap elsewhere, or <see cref="Deactivate"/>.</summary>
    public readonly List<Action<string>> onEndEdit = new();
    /// <summary>Called with the text on Enter, before <see cref="onEndEdit"/>.</summary>
    public readonly List<Action<string>> onSubmit = new();

    TextEditBuffer buffer = new();
    readonly TextBlock block = new();
    readonly List<Image> bands = new();
    Image? caret, highlight;
    bool focused;
    int downFrame = -1, handedOverFrame = -1;
    float lastTap = float.NegativeInfinity, blinkStart;

    public string text
    {
        get => buffer.Text;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    public bool isFocused => focused;

    /// <summary>UTF-16 index of the caret; setting it snaps to a character boundary and clears the selection.</summary>
    public int caretPosition
    {
        get => buffer.Caret;
        set
        {
            buffer.SetCaret(value, false);
            RestartBlink();
        }
    }

    /// <summary>The selection's fixed end; the selection runs from here to the caret.</summary>
    public int selectionAnchorPosition
    {
        get => buffer.Anchor;
        set => buffer.SetAnchor(value);
    }

    public string selectedText => buffer.Selected;

    /// <summary>The field Tab moves to, as a form's next field; without one Tab leaves the field and tells <see cref="onTabOut"/>.</summary>
    public InputField? nextField;
    public readonly List<Action<string>> onTabOut = new();

    /// <summary>The caret the field draws (made on the first frame it has a text to draw under).</summary>
    public Image? caretImage => caret;

    /// <summary>Lines of a multi-line field as last laid out, and the one the caret is on.</summary>
    public int LineCount => multiLine ? block.LineCount : 1;
    public int CaretLine => multiLine ? block.LineOf(buffer.Caret) : 0;
    /// <summary>Height of one line in the text's units.</summary>
    public float LineHeight => textComponent?.fontSize ?? 0f;
    public Image? selectionImage => highlight;

    public void SelectAll() => buffer.SelectAll();

    /// <summary>Takes keyboard focus, with the caret at the end.</summary>
    public void Activate()
    {
        if (focused || !interactable || !isActiveAndEnabled) return;
        focused = true;
        world.Keyboard.Focus = this;
        buffer.SetCaret(buffer.Text.Length, false);
        RestartBlink();
    }

    /// <summary>Gives up keyboard focus and reports the text to <see cref="onEndEdit"/>.</summary>
    public void Deactivate()
    {
        if (!focused) return;
        focused = false;
        buffer.SetCaret(buffer.Caret, false);
        if (world.Keyboard.Focus == this) world.Keyboard.Focus = null;
        Notify(onEndEdit, nameof(onEndEdit));
    }

    public void OnPointerDown(PointerEventData e) => downFrame = Time.frameCount;

    public void OnPointerClick(PointerEventData e)
    {
        if (!interactable) return;
        float now = Time.unscaledTime;
        bool second = focused && now - lastTap <= doubleTapSeconds;
        lastTap = second ? float.NegativeInfinity : now;
        if (!focused) Activate();
        if (second) buffer.SelectAll();
        else buffer.SetCaret(IndexAt(e.canvasPosition), false);
        RestartBlink();
    }

    public override void OnDisable() => Deactivate();

    public override void Update()
    {
        if (!focused) return;
        // Another field took the keys, or the finger went down somewhere else.
        if (world.Keyboard.Focus != this || (world.Input.PressedThisFrame && downFrame != Time.frameCount))
        {
            Deactivate();
            return;
        }
        // Keys of the frame that handed the focus over (a Tab from the field before) were that field's.
        if (handedOverFrame == Time.frameCount) return;
        var keys = world.Keyboard.ThisFrame;
        for (int i = 0; i < keys.Count && focused; i++) Handle(keys[i]);
    }

    public override void LateUpdate()
    {
        if (textComponent is null) return;
        textComponent.wrap = multiLine;
        if (!ReferenceEquals(textComponent.text, buffer.Text)) textComponent.text = buffer.Text;
        if (placeholder != null) placeholder.enabled = buffer.Text.Length == 0;
        MakeVisuals();
        if (multiLine)
        {
            DrawBlock();
            return;
        }
        var line = new TextLine(textComponent, world.UI.TextMeasure);
        var (min, _) = textComponent.gameObject.rectTransform.LocalRect;
        float y = line.bottom - min.Y;

        float period = caretBlinkPeriod;
        bool blinkOn = period <= 0f || (Time.unscaledTime - blinkStart) % period < period * 0.5f;
        caret!.enabled = focused && !readOnly && !buffer.HasSelection && blinkOn;
        caret.color = caretColor;
        var crt = caret.gameObject.rectTransform;
        crt.anchoredPosition = new Vector2(line.X(buffer.Caret) - min.X, y);
        crt.sizeDelta = new Vector2(caretWidth, line.height);

        highlight!.enabled = focused && buffer.HasSelection;
        highlight.color = selectionColor;
        float x0 = line.X(buffer.SelectionStart), x1 = line.X(buffer.SelectionEnd);
        var hrt = highlight.gameObject.rectTransform;
        hrt.anchoredPosition = new Vector2(x0 - min.X, y);
        hrt.sizeDelta = new Vector2(x1 - x0, line.height);
    }

    protected internal override void OnCloned()
    {
        var old = buffer;
        buffer = new TextEditBuffer();
        buffer.SetText(old.Text);
        focused = false;
    }

    void Handle(KeyEvent e)
    {
        buffer.limit = Math.Max(0, characterLimit);
        buffer.multiLine = multiLine;
        RestartBlink();
        if (e.IsCharacter)
        {
            if (!readOnly) Edited(buffer.Type(e.character));
            return;
        }
        if (e.Control)
        {
            switch (e.key)
            {
                case Key.A: buffer.SelectAll(); return;
                case Key.C: Copy(); return;
                case Key.X:
                    Copy();
                    if (!readOnly) Edited(buffer.DeleteSelection());
                    return;
                case Key.V:
                    if (!readOnly) Edited(buffer.Insert(world.Keyboard.Clipboard.GetText() ?? ""));
                    return;
            }
        }
        bool shift = e.Shift;
        if (multiLine && MultiLineKey(e.key, shift, e.Control)) return;
        switch (e.key)
        {
            case Key.Backspace: if (!readOnly) Edited(buffer.Backspace()); break;
            case Key.Delete: if (!readOnly) Edited(buffer.Delete()); break;
            case Key.Left: buffer.Left(shift); break;
            case Key.Right: buffer.Right(shift); break;
            case Key.Home: case Key.Up: buffer.Home(shift); break;
            case Key.End: case Key.Down: buffer.End(shift); break;
            case Key.Enter:
                Notify(onSubmit, nameof(onSubmit));
                Deactivate();
                break;
            case Key.Escape: Deactivate(); break;
            case Key.Tab:
                Deactivate();
                if (nextField is { } next && next.isActiveAndEnabled)
                {
                    next.Activate();
                    next.handedOverFrame = Time.frameCount;
                }
                else Notify(onTabOut, nameof(onTabOut));
                break;
        }
    }

    /// <summary>The keys that act by line in a multi-line field; false for the others.</summary>
    bool MultiLineKey(Key key, bool shift, bool control)
    {
        if (textComponent is null) return false;
        block.Update(textComponent, world.UI.TextMeasure);
        int line = block.LineOf(buffer.Caret);
        switch (key)
        {
            case Key.Enter:
                if (!readOnly) Edited(buffer.NewLine());
                return true;
            case Key.Up:
            case Key.Down:
                int to = line + (key == Key.Up ? -1 : 1);
                if (to < 0) buffer.Home(shift);
                else if (to >= block.LineCount) buffer.End(shift);
                else buffer.SetCaret(block.IndexOnLine(to, block.X(buffer.Caret)), shift);
                return true;
            case Key.Home:
                buffer.SetCaret(control ? 0 : block.LineStart(line), shift);
                return true;
            case Key.End:
                buffer.SetCaret(control ? buffer.Text.Length : block.LineEnd(line), shift);
                return true;
        }
        return false;
    }

    void Copy()
    {
        if (buffer.HasSelection) world.Keyboard.Clipboard.SetText(buffer.Selected);
    }

    void SetText(string? value, bool notify)
    {
        buffer.limit = Math.Max(0, characterLimit);
        buffer.multiLine = multiLine;
        var before = buffer.Text;
        buffer.SetText(value);
        if (notify && buffer.Text != before) Notify(onValueChanged, nameof(onValueChanged));
    }

    void Edited(bool changed)
    {
        if (changed) Notify(onValueChanged, nameof(onValueChanged));
    }

    void Notify(List<Action<string>> handlers, string hook)
    {
        if (handlers.Count == 0) return;
        var value = buffer.Text;
        foreach (var a in handlers.ToArray())
            world.SafeCall(this, hook, () => a(value));
    }

    void RestartBlink() => blinkStart = gameObject.world.Time.unscaledTime;

    int IndexAt(Vector2 canvasPoint)
    {
        if (textComponent?.transform is not RectTransform rt) return buffer.Text.Length;
        if (!Matrix3x2.Invert(rt.CanvasMatrix, out var inv)) return buffer.Text.Length;
        textComponent.text = buffer.Text;
        var local = Vector2.Transform(canvasPoint, inv);
        if (multiLine)
        {
            block.Update(textComponent, world.UI.TextMeasure);
            return block.IndexOnLine(block.LineAt(local.Y), local.X);
        }
        return new TextLine(textComponent, world.UI.TextMeasure).IndexAt(local.X);
    }

    /// <summary>The caret and the selection bands of a multi-line field, one band per line the selection covers.</summary>
    void DrawBlock()
    {
        var t = textComponent!;
        block.Update(t, world.UI.TextMeasure);
        var (min, _) = t.gameObject.rectTransform.LocalRect;
        float lh = block.LineHeight;
        float period = caretBlinkPeriod;
        bool blinkOn = period <= 0f || (Time.unscaledTime - blinkStart) % period < period * 0.5f;
        caret!.enabled = focused && !readOnly && !buffer.HasSelection && blinkOn;
        caret.color = caretColor;
        var crt = caret.gameObject.rectTransform;
        crt.anchoredPosition = new Vector2(block.X(buffer.Caret) - min.X, block.Bottom(block.LineOf(buffer.Caret)) - min.Y);
        crt.sizeDelta = new Vector2(caretWidth, lh);

        highlight!.enabled = false;
        int used = 0;
        if (focused && buffer.HasSelection)
        {
            int first = block.LineOf(buffer.SelectionStart), last = block.LineOf(buffer.SelectionEnd);
            for (int line = first; line <= last; line++)
            {
                float x0 = line == first ? block.X(buffer.SelectionStart) : block.Left;
                // A selection running on past a line's end shows a sliver there, as the line break it takes.
                float x1 = line == last ? block.X(buffer.SelectionEnd) : block.X(block.LineEnd(line)) + lh * 0.3f;
                if (used == bands.Count) bands.Add(MakeImage("Selection" + used, Vector2.Zero));
                var band = bands[used++];
                band.enabled = true;
                band.color = selectionColor;
                var brt = band.gameObject.rectTransform;
                brt.anchoredPosition = new Vector2(x0 - min.X, block.Bottom(line) - min.Y);
                brt.sizeDelta = new Vector2(MathF.Max(0f, x1 - x0), lh);
            }
        }
        for (int i = used; i < bands.Count; i++) bands[i].enabled = false;
    }

    void MakeVisuals()
    {
        highlight ??= MakeImage("Selection", new Vector2(0f, 0f));
        caret ??= MakeImage("Caret", new Vector2(0.5f, 0f));
    }

    Image MakeImage(string label, Vector2 pivot)
    {
        var go = world.CreateUI(label, textComponent!.transform);
        var rt = go.rectTransform;
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.pivot = pivot;
        var image = go.AddComponent<Image>();
        image.raycastTarget = false;
        image.enabled = false;
        return image;
    }
}
