namespace Tarlons.Lab;

/// <remarks>
/// The steps of a story. Each waits, stepping the whole simulation, until a player could take it. A control goes by
/// the text on it, or else by its node's name; case does not matter.
/// </remarks>
public sealed partial class Device
{
    private const float GlanceSeconds = 0.1f;

    public bool Sees(string text) => Hand.Sees(text);

    public bool CanClick(string control) => Hand.Find(control) is not null;

    /// <summary>Waits until a text, or a part of one, can be read.</summary>
    public void Expect(string text, float seconds = Simulation.DefaultPatience) =>
        Watch(() => Sees(text), seconds, $"the text \"{text}\"");

    /// <summary>Waits until something holds of what can be seen, such as a figure that counts up.</summary>
    public void Expect(Func<bool> seen, string what, float seconds = Simulation.DefaultPatience) =>
        Watch(seen, seconds, what);

    public void ExpectGone(string text, float seconds = Simulation.DefaultPatience) =>
        Watch(() => !Sees(text), seconds, $"\"{text}\" to go");

    /// <summary>Waits until a control can be pressed and has come to rest, and gives where.</summary>
    public Vector2 Locate(string control, float seconds = Simulation.DefaultPatience)
    {
        Vector2? last = null;
        Watch(
            () =>
            {
                var before = last;
                last = Hand.Find(control);
                return Vector2.Distance(before ?? Vector2.NaN, last ?? Vector2.NaN) < 3f;
            },
            seconds,
            $"the control \"{control}\""
        );
        return last!.Value;
    }

    /// <summary>Waits until one of these controls can be pressed, and gives the first of them that can.</summary>
    public string LocateAny(params string[] controls)
    {
        var found = "";
        Watch(
            () => (found = controls.FirstOrDefault(control => Hand.Find(control) is not null) ?? "") != "",
            Simulation.DefaultPatience,
            $"one of the controls \"{string.Join("\", \"", controls)}\""
        );
        return found;
    }

    /// <summary>Saves a picture once a control has come to rest.</summary>
    public void Shot(string name, string once)
    {
        Locate(once);
        Shot(name);
    }

    /// <summary>Lets the game run for a while, so that tweens and loads come to rest, then saves a picture.</summary>
    public void Shot(string name, float settle)
    {
        lab.Run(settle);
        Shot(name.ToLowerInvariant().Replace(' ', '-'));
    }

    /// <summary>Puts something on screen by hand, then lets it settle and saves a picture. For the gallery.</summary>
    public void Shot(string name, Action stage, float settle)
    {
        Stage(stage);
        Shot(name, settle);
    }

    public void Click(string control, float seconds = Simulation.DefaultPatience) => ClickAt(Locate(control, seconds));

    public void ClickAt(Vector2 point) => Perform(() => Hand.ClickAt(point));

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f) => Perform(() => Hand.Drag(from, to, seconds));

    public void Scroll(Vector2 at, float notches) => Perform(() => Hand.Scroll(at, notches));

    public void Press(Key key) => Perform(() => Hand.Press(key));

    /// <summary>Waits until a control can be pressed, and presses the key that it shows, as a player with no mouse does.</summary>
    public void PressKeyOf(string control, float seconds = Simulation.DefaultPatience)
    {
        Locate(control, seconds);
        Press(Hand.KeyShownOn(control) ?? throw new LabFailure($"{Name} sees no key on \"{control}\""));
    }

    /// <summary>
    /// Goes once round the page by Tab, and fails unless each control that can be seen now is reached and shows the
    /// cursor on it, so that a player with no mouse can press what has no key of its own.
    /// </summary>
    public void TabRound(string page, int mostStops = 200)
    {
        lab.Run(GlanceSeconds);
        var wanted = Hand.Controls.ToDictionary(seen => seen.Box, seen => seen.Text);
        var reached = new List<Box>();
        while (reached.Count < mostStops)
        {
            Press(Key.Tab);
            var on = Hand.UnderKeyCursor?.Box
                ?? throw new LabFailure($"on {page}, {Name} pressed Tab and sees no cursor");
            if (reached.Count > 0 && on == reached[0])
                break;
            reached.Add(on);
        }
        // The round ends where it began, which may be in a field; Escape ends its edit and leaves the page open.
        if (Read(() => WidgetView.Now.Controls().Any(seen => seen.Box is TextInput { IsFocused: true })))
            Press(Key.Escape);
        var missed = wanted.Keys.Except(reached).Select(box => $"\"{wanted[box]}\" ({box.Node.Path})").ToList();
        if (missed.Count > 0)
            throw new LabFailure($"on {page}, Tab never reaches {string.Join("; ", missed)}");
    }

    /// <summary>Moves the cursor by Tab to a control that shows no key, and presses it with Space.</summary>
    public void PressByTab(string control, int mostStops = 200)
    {
        var target = Hand.FindSeen(control)?.Box ?? throw new LabFailure($"{Name} sees no \"{control}\"");
        for (var stop = 0; Hand.UnderKeyCursor?.Box != target; stop++)
        {
            if (stop == mostStops)
                throw new LabFailure($"{Name} cannot reach \"{control}\" by Tab");
            Press(Key.Tab);
        }
        Press(Key.Space);
    }

    /// <summary>
    /// Fills in the fields of the page in turn, reaching each by Tab and typing over what it held, by the keys alone.
    /// The last field is left being edited, as a player leaves it who has typed its last letter.
    /// </summary>
    public void FillInByKeys(params string[] texts)
    {
        var fields = Hand.Controls.Select(seen => seen.Box).OfType<TextInput>().ToArray();
        foreach (var (field, text) in fields.Zip(texts))
        {
            for (var stop = 0; Hand.UnderKeyCursor?.Box != field; stop++)
            {
                if (stop == 200)
                    throw new LabFailure($"{Name} cannot reach the field \"{field.Node.Name}\" by Tab");
                Press(Key.Tab);
            }
            if (!Read(() => field.IsFocused))
                Press(Key.Space);
            Perform(() => Hand.Retype(text));
        }
    }

    /// <summary>
    /// Presses once the key that a page's main button shows, while a field of the page is still being edited, and
    /// fails unless the button took the key from the field.
    /// </summary>
    public void SubmitByKeys(string page, string button)
    {
        Locate(button);
        var target =
            Hand.FindSeen(button)?.Box as Control ?? throw new LabFailure($"on {page}, {Name} sees no \"{button}\"");
        var key = Hand.KeyShownOn(button) ?? throw new LabFailure($"on {page}, {Name} sees no key on \"{button}\"");
        var field = Hand.Controls.Select(seen => seen.Box)
            .OfType<TextInput>()
            .FirstOrDefault(it => Read(() => it.IsFocused))
            ?? throw new LabFailure($"on {page}, {Name} is typing in no field");
        var typed = field.Text;
        Perform(() => Hand.Hold(key));
        // A button whose press closed its page is no longer usable, and so no longer shows as pressed.
        var took = Read(() => target.IsPressed || !target.IsUsable);
        Perform(() => Hand.LetGo(key));
        if (!took)
            throw new LabFailure(
                $"on {page}, {Name} typed \"{typed}\" into \"{field.Node.Name}\" and pressed {key} once, which "
                    + $"\"{button}\" shows, and \"{button}\" was not pressed"
            );
    }

    /// <summary>Types into whatever holds the keyboard, with no Tab or click to choose it.</summary>
    public void Write(string text) => Perform(() => Hand.Write(text));

    /// <summary>
    /// Types into whatever holds the keyboard as a page opens, with no Tab or click to choose a field, and fails unless
    /// the named field holds every letter: a page whose point is that field gives it the keys.
    /// </summary>
    public void WriteAsItOpens(string page, string field, string text)
    {
        Locate(field);
        var box = Hand.Controls.Select(seen => seen.Box).OfType<TextInput>().FirstOrDefault(it => it.Node.Name == field)
            ?? throw new LabFailure($"on {page}, {Name} sees no field \"{field}\"");
        Write(text);
        var held = Read(() => box.Text);
        if (held != text)
            throw new LabFailure(
                $"on {page}, {Name} wrote \"{text}\" as the page opened, and its field \"{field}\" holds \"{held}\""
            );
    }

    /// <summary>
    /// Types under each card of advice that the page opens with the parts given for it, each into its field, reaching by
    /// one Tab, struck together with the letters, a field other than the one being edited, and goes on from each card
    /// by its NEXT's key. Fails unless each
    /// field holds every letter typed into it once the last card has gone.
    /// </summary>
    public void WriteUnderTheCards(string page, params (string Field, string Text)[][] cards)
    {
        var fields = cards.SelectMany(card => card).Select(write => write.Field).Distinct().ToArray();
        Locate("NEXT");
        // The cards may cover the fields for the hand, so they are found among the page's own.
        var boxes = fields.ToDictionary(
            field => field,
            field =>
                Read(() =>
                    World
                        .Roots.SelectMany(root => root.AllInTree<TextInput>())
                        .FirstOrDefault(it => it.Node.Name == field && it.Node.ActiveInHierarchy)
                ) ?? throw new LabFailure($"on {page}, {Name} has no field \"{field}\"")
        );
        foreach (var card in cards)
        {
            Locate("NEXT");
            foreach (var (field, text) in card)
            {
                // The next field is one Tab on, and a quick hand types on into it in the same frame as the Tab.
                if (Read(() => boxes[field].IsFocused))
                    Write(text);
                else
                    Perform(() => Hand.StrikeThenType(Key.Tab, text));
                if (!Read(() => boxes[field].IsFocused))
                    throw new LabFailure(
                        $"on {page}, {Name} cannot reach the field \"{field}\" by Tab under its cards"
                    );
            }
            PressKeyOf("NEXT");
        }
        ExpectGone("NEXT");
        foreach (var field in fields)
        {
            // A field may keep what it is given in capitals, as a team's name is.
            var text = string.Concat(
                cards.SelectMany(card => card).Where(write => write.Field == field).Select(write => write.Text)
            );
            var held = Read(() => boxes[field].Text);
            if (!held.Equals(text, StringComparison.OrdinalIgnoreCase))
                throw new LabFailure(
                    $"on {page}, {Name} wrote \"{text}\" into \"{field}\" under its cards of advice, and it holds \"{held}\""
                );
        }
    }

    /// <summary>
    /// Clicks a text field and replaces what it holds. The edit goes on until something else is clicked, as a player
    /// with the mouse leaves it.
    /// </summary>
    public void Type(string field, string text)
    {
        Click(field);
        Perform(() => Hand.Retype(text));
    }

    /// <summary>
    /// Clicks a text field, replaces what it holds, and ends the line with Enter: the field answers it, if it has an
    /// answer of its own, or else the page's main button does.
    /// </summary>
    public void TypeAndEnter(string field, string text)
    {
        Type(field, text);
        Press(Key.Enter);
    }

    private void Perform(Action gesture)
    {
        gesture();
        lab.Until(() => Hand.IsIdle, what: $"{Name}'s hand");
        lab.Step();
    }

    private void Watch(Func<bool> seen, float seconds, string what)
    {
        for (var limit = lab.Seconds + seconds; !seen(); lab.Run(GlanceSeconds))
            if (lab.Seconds >= limit)
                throw new LabFailure($"Stalled: {Name} waited {seconds} s for {what}", FailureKind.Stall);
    }
}
