using Tarlons.Desktop;

namespace Tarlons.Lab;

/// <summary>A folder of pictures. A story's are numbered, so that they sort in the order they were taken.</summary>
/// <param name="fine">Draws as a player's graphics card does, rather than as the live game does on this machine.</param>
/// <param name="liveFolder">Where the first picture is kept a second time, drawn as the live game on this machine draws it.</param>
internal sealed class Album(string folder, bool numbered, bool fine = false, string? liveFolder = null)
{
    private int count;

    /// <summary>
    /// The gallery's album refuses a picture in which something covers part of a text, or in which one key would press
    /// either of two controls that a player can see, or in which a button takes a key that it does not show, or a stick
    /// shows none.
    /// </summary>
    public bool RefusesOverlaps { get; set; }

    /// <summary>
    /// Draws the first picture and then one in so many, which is most of the time that a long exhibit takes; every
    /// picture is still checked as it would be drawn.
    /// </summary>
    public int DrawsEvery { get; set; } = 1;

    private int taken;

    public void Add(World world, string name)
    {
        var file = numbered ? $"{++count:D3}-{name}.png" : $"{name}.png";
        if (taken++ % DrawsEvery == 0)
            Draw(world, file);
        if (!RefusesOverlaps)
            return;
        using var scope = world.Enter();
        var overlaps = new WidgetView()
            .PartlyCovered()
            .Select(overlap =>
                $"\"{overlap.Seen.Text}\" ({overlap.Seen.Box.Node.Path}) under {overlap.Cover.Node.Path}"
            )
            .ToList();
        if (overlaps.Count > 0)
            throw new LabFailure(
                $"in {name}, something covers part of a text or a control: {string.Join("; ", overlaps)}"
            );
        if (KeysOfTwo() is [_, ..] twice)
            throw new LabFailure($"in {name}, one key presses either of two controls: {string.Join("; ", twice)}");
        if (UnshownKeys() is [_, ..] unshown)
            throw new LabFailure(
                $"in {name}, a button takes a key that it does not show: {string.Join("; ", unshown)}"
            );
        if (CapsOfKeysNotTaken() is [_, ..] apart)
            throw new LabFailure($"in {name}, a button shows a key that does not press it: {string.Join("; ", apart)}");
        if (KeylessSticks() is [_, ..] keyless)
            throw new LabFailure($"in {name}, a stick shows no keys to push it by: {string.Join("; ", keyless)}");
        if (MainButtonsOffKeys() is [_, ..] offKeys)
            throw new LabFailure($"in {name}, {string.Join("; ", offKeys)}");
        if (GuideCardsOffEnter() is [_, ..] offEnter)
            throw new LabFailure($"in {name}, {string.Join("; ", offEnter)}");
        if (GuideCardsInTheWay() is [_, ..] inTheWay)
            throw new LabFailure($"in {name}, {string.Join("; ", inTheWay)}");
        if (HolesInGrids() is [_, ..] holes)
            throw new LabFailure($"in {name}, {string.Join("; ", holes)}");
    }

    /// <summary>Canvas units by which the cells of a grid's row may end apart before the shorter leave a hole.</summary>
    private const float HoleDepth = 3 * Ui.Unit;

    /// <summary>
    /// A row of a grid is as tall as its tallest cell, so a cell that holds much more than those beside it, as a name
    /// that unfolds what it does, leaves an empty hole under each of the others.
    /// </summary>
    private static List<string> HolesInGrids()
    {
        string TextIn(Box cell) =>
            cell.Node.Tree()
                .Select(node => node.TryGet<Label>()?.ShownText)
                .FirstOrDefault(text => text is not (null or ""))
            ?? cell.Node.Path;
        var widgets = new WidgetView().Widgets.Where(widget => widget.IsSeen).ToList();
        var faults = new List<string>();
        foreach (var grid in widgets.Where(widget => widget.Box is { Flow: Flow.Grid, Columns: > 1 }))
        {
            var cells = grid
                .Box.Node.Children.Select(child => child.TryGet<Box>())
                .Where(cell => cell != null && widgets.Any(widget => widget.Box == cell))
                .ToList();
            foreach (var row in cells.Chunk(grid.Box.Columns).Where(row => row.Length > 1))
            {
                // The foot of what each cell shows, in window pixels counted up from the foot of the window.
                var feet = row.Select(cell =>
                        (
                            Cell: cell!,
                            Foot: widgets
                                .Where(widget => widget.Box is Graphic && widget.Box.Node.IsWithin(cell!.Node))
                                .Select(widget => widget.Rect.Min.Y)
                                .DefaultIfEmpty(float.NaN)
                                .Min()
                        )
                    )
                    .Where(cell => !float.IsNaN(cell.Foot))
                    .ToList();
                if (feet.Count < 2)
                    continue;
                var deepest = feet.Min(cell => cell.Foot);
                foreach (var (cell, foot) in feet.Where(cell => cell.Foot - deepest > HoleDepth * Canvas.Scale))
                    faults.Add(
                        $"the grid {grid.Box.Node.Path} leaves a hole of {foot - deepest:0} pixels under \"{TextIn(cell)}\""
                    );
            }
        }
        return faults;
    }

    private void Draw(World world, string file)
    {
        var picture = Darkroom.Develop(world, fine);
        Save(picture, folder, file);
        if (RefusesOverlaps)
        {
            using var scope = world.Enter();
            if (ShowThrough.Panels(picture) is [_, ..] panels)
                throw new LabFailure($"in {file}, what lies behind reads through a panel: {string.Join("; ", panels)}");
        }
        if (liveFolder is not null && fine)
        {
            Save(Darkroom.Develop(world), liveFolder, file);
            liveFolder = null;
        }
    }

    private static void Save(Texture picture, string folder, string file)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, file), picture.ToPng());
    }

    // A second key, as Enter beside a question's Y, goes unshown; so does the key of a clear plate that closes what
    // is open when the player presses anywhere else. The cap must be drawn where it can be read, and name the key: an
    // arrow's cap holds its sign alone.
    private static List<string> UnshownKeys()
    {
        var view = new WidgetView();
        var read = view.Texts().Where(seen => Hand.IsKeyCap(seen.Box)).ToList();
        var caps = view.Widgets.Where(widget => widget.Box.Node.Name == "KeyHint" && widget.IsSeen).ToList();
        bool Shows(Button button, Key key) =>
            key is Key.Left or Key.Right or Key.Up or Key.Down
                ? caps.Any(cap => cap.Box.Node.IsWithin(button.Node))
                : read.Any(cap => cap.Box.Node.IsWithin(button.Node) && Hand.KeyOfCap(cap.Text) == key);
        return
        [
            .. view.Controls()
                .Select(seen => seen.Box)
                .OfType<Button>()
                .Where(button => button is { Shortcut: { } key, CoversCanvas: false } && !Shows(button, key))
                .Select(button => $"{button.Shortcut} on {button.Node.Path}"),
        ];
    }

    // A cap on a button names a key that presses the button, as on every other: one that the game reads for itself
    // stands apart from the button, under the ring of Tab and the window's dispatch alike. Arrows' caps name no letter.
    private static List<string> CapsOfKeysNotTaken() =>
        [
            .. new WidgetView()
                .Texts()
                .Where(seen => Hand.IsKeyCap(seen.Box))
                .Select(seen => (Key: Hand.KeyOfCap(seen.Text), Button: seen.Box.Node.InParents<Button>()))
                .Where(cap => cap is { Key: { } key, Button: { IsUsable: true } button } && !button.AnswersTo(key))
                .Select(cap => $"{cap.Key} on {cap.Button!.Node.Path}"),
        ];

    // A stick is dragged with the pointer, so it must show the keys that push it for a player without one.
    private static List<string> KeylessSticks() =>
        [
            .. new WidgetView()
                .Controls()
                .Select(seen => seen.Box)
                .OfType<Stick>()
                .Where(stick => !stick.Node.Tree().Any(node => node.Name == "KeyHint" && node.ActiveInHierarchy))
                .Select(stick => stick.Node.Path),
        ];

    /// <summary>
    /// A gold button that says what it does is the page's main action, and takes a key: Enter where it stands alone, or
    /// a number of its own, counted in reading order, where it is one of several alike, as the packs of a shelf are.
    /// Where the page takes Space itself, as it does in play, Enter is the cursor's and the main action keeps its own
    /// key. Gold also marks a chosen tab or option among others alike, which is no action, and the chosen row of a
    /// list, which shows no caption; a list's rows are reached by Tab.
    /// </summary>
    internal static List<string> MainButtonsOffKeys()
    {
        var view = new WidgetView();
        var controls = SeenButtons(view);
        var mains = controls
            .Where(seen => seen.Box is Button { Color: var color, Caption: not null } && color == Palette.Gold)
            .Where(seen => !IsChosenOption((Button)seen.Box, controls) && !IsOneOfARowsKind(seen.Box))
            .Select(seen => (Button: (Button)seen.Box, seen.Text, seen.Rect))
            .ToList();
        var faults = mains
            .Where(main => main.Button.Shortcut is null)
            .Select(main => $"the main button \"{main.Text}\" ({main.Button.Node.Path}) takes no key")
            .ToList();
        if (
            mains is [var alone]
            && alone.Button.Shortcut is { } key
            && !alone.Button.AnswersTo(Key.Enter)
            && key is not (>= Key.Digit1 and <= Key.Digit9)
            && !TakesSpace(view)
        )
            faults.Add(
                $"Enter does not press the page's main button \"{alone.Text}\" ({alone.Button.Node.Path}), which takes {key}"
            );
        var numbered = mains
            .Where(main => main.Button.Shortcut is >= Key.Digit1 and <= Key.Digit9)
            .OrderByDescending(main => MathF.Round(main.Rect.Max.Y / Ui.Unit))
            .ThenBy(main => main.Rect.Min.X)
            .ToList();
        if (numbered.Zip(numbered.Skip(1)).Any(pair => pair.First.Button.Shortcut >= pair.Second.Button.Shortcut))
            faults.Add(
                $"the numbers of the main buttons do not count in reading order: {string.Join(", ", numbered.Select(main => $"\"{main.Text}\" {main.Button.Shortcut}"))}"
            );
        return faults;
    }

    /// <summary>
    /// A guide card goes on by its NEXT or, where it lights a control of the page to be pressed, by that control, which
    /// may be no gold button at all, as the hub's MY SQUAD is not. Either way it is the card's main action: Enter presses
    /// the card's own button or the lit control, and a cap on one or the other reads ENTER, as on every other card.
    /// </summary>
    private static List<string> GuideCardsOffEnter()
    {
        var view = new WidgetView();
        var faults = new List<string>();
        var cards = view.Widgets.Where(widget => widget.IsSeen).Select(widget => CardHolding(widget.Box.Node));
        foreach (var card in cards.OfType<GuideCard>().Distinct())
        {
            var lit = card.Target is { } target && target.Node.ActiveInHierarchy ? target : null;
            if (!card.Next.Node.ActiveInHierarchy && lit is null)
                continue;
            // Enter presses the front button that answers to it and can be seen, as the window's keys do.
            var pressed = view.Controls()
                .Select(seen => seen.Box)
                .OfType<Button>()
                .Reverse()
                .FirstOrDefault(button => button.AnswersTo(Key.Enter));
            bool OnTheCard(Node node) => node.IsWithin(card.Node) || (lit != null && node.IsWithin(lit.Node));
            if (pressed is null || !OnTheCard(pressed.Node))
            {
                faults.Add(
                    $"Enter does not go on from the guide card \"{card.Node.Name}\", but presses {pressed?.Node.Path ?? "nothing"}"
                );
                continue;
            }
            var caps = view.Texts()
                .Where(seen =>
                    Hand.IsKeyCap(seen.Box)
                    && Hand.KeyOfCap(seen.Text) == Key.Enter
                    && (seen.Box.Node.IsWithin(pressed.Node) || OnTheCard(seen.Box.Node))
                )
                .ToList();
            if (caps.Count == 0)
                faults.Add($"the guide card \"{card.Node.Name}\" goes on by Enter but shows no ENTER");
            // The cap stands on what Enter goes on by: the card's face, or the control that it lights.
            var faces = view
                .Widgets.Where(widget =>
                    widget.IsSeen
                    && (
                        (widget.Box.Node.Parent == card.Node && widget.Box.Node.Name == "Card")
                        || (lit != null && widget.Box == lit)
                    )
                )
                .Select(widget => widget.Rect)
                .ToList();
            foreach (var cap in caps.Where(cap => !faces.Any(face => face.Overlaps(cap.Rect))))
                faults.Add(
                    $"the ENTER of the guide card \"{card.Node.Name}\" stands on neither the card nor the control that it lights ({lit?.Node.Path ?? "none"}), at {cap.Rect.Centre}"
                );
        }
        return faults;
    }

    /// <summary>
    /// A guide card stands beside the control that it lights and covers no part of it, and the key shown beside the
    /// light lies over no letter or icon of the page behind, dimmed as it is: the player reads both at once.
    /// </summary>
    private static List<string> GuideCardsInTheWay()
    {
        var view = new WidgetView();
        var faults = new List<string>();
        var widgets = view.Widgets;
        var cards = widgets.Where(widget => widget.IsSeen).Select(widget => CardHolding(widget.Box.Node));
        foreach (var card in cards.OfType<GuideCard>().Distinct())
        {
            var front = widgets.ToList().FindIndex(widget => widget.Box.Node.IsWithin(card.Node));
            PlacedWidget? Part(string name) =>
                widgets
                    .Where(widget => widget.Box.Node.Parent == card.Node && widget.Box.Node.Name == name)
                    .Cast<PlacedWidget?>()
                    .FirstOrDefault(widget => widget!.Value.IsSeen);
            var lit = widgets.Where(widget => widget.Box == card.Target && widget.IsSeen).Select(widget => widget.Rect);
            if (Part("Card") is { } face && lit.FirstOrDefault(face.Rect.Overlaps) is { IsEmpty: false })
                faults.Add(
                    $"the guide card \"{card.Node.Name}\" covers the control that it lights ({card.Target!.Node.Path})"
                );
            if (Part("Card") is { } card2 && CoveredKin(widgets, card, card2.Rect) is [_, ..] kin)
                faults.Add($"the guide card \"{card.Node.Name}\" covers {string.Join(", ", kin)}");
            if (Part("Go on") is not { } key)
                continue;
            var letters = widgets
                .Take(front)
                .Where(widget =>
                    widget is { Box: Label { Enabled: true, Alpha: > 0, ShownText: not "" }, IsSeen: true }
                    && LetterBoxes(widget).Any(letter => letter.Intersect(widget.Clip).Overlaps(key.Rect))
                )
                .Select(widget => $"\"{((Label)widget.Box).ShownText}\" ({widget.Box.Node.Path})");
            var icons = widgets
                .Take(front)
                .Where(widget => widget is { Box.Node.Name: "Icon", IsSeen: true } && widget.Rect.Overlaps(key.Rect))
                .Select(widget => $"an icon ({widget.Box.Node.Path})");
            var under = letters.Concat(icons).ToList();
            if (under.Count > 0)
                faults.Add(
                    $"the key beside the light of the guide card \"{card.Node.Name}\" lies over {string.Join(", ", under)}"
                );
        }
        return faults;
    }

    /// <summary>
    /// What a card speaks of besides the control that it lights, and must leave to be seen: the words and pictures of
    /// the controls of the lit one's kind that stand beside it, as the other rooms beside a lit room, and the team's
    /// flag, which the player designs and knows his team by, where it is no design to choose among others. A picture
    /// that fills its control is the control's ground.
    /// </summary>
    private static List<string> CoveredKin(IReadOnlyList<PlacedWidget> widgets, GuideCard card, Area face)
    {
        var front = widgets.ToList().FindIndex(widget => widget.Box.Node.IsWithin(card.Node));
        var behind = widgets.Take(Math.Max(front, 0)).Where(widget => widget.IsSeen).ToList();
        var kin = card.Target is Control { ParentBox: { } parent } target
            ? behind
                .Where(widget =>
                    widget.Box != target
                    && widget.Box.ParentBox == parent
                    && KindOf(widget.Box.Node) == KindOf(target.Node)
                )
                .ToList()
            : [];
        bool Covers(PlacedWidget widget) =>
            widget.Box switch
            {
                Label { Enabled: true, Alpha: > 0, ShownText: not "" } => LetterBoxes(widget)
                    .Any(letter => letter.Intersect(widget.Clip).Overlaps(face)),
                Picture { Texture: not null, IsDrawn: true } => widget.Rect.Intersect(widget.Clip).Overlaps(face),
                _ => false,
            };
        var parts = kin.SelectMany(control =>
            behind
                .Where(widget =>
                    widget.Box.Node.IsWithin(control.Box.Node)
                    && widget.Box != control.Box
                    && widget.Rect.Size.X * widget.Rect.Size.Y < 0.9f * control.Rect.Size.X * control.Rect.Size.Y
                    && Covers(widget)
                )
                .Select(_ => control.Box.Node.Path)
                .Distinct()
        );
        var flags = behind
            .Where(widget =>
                widget.Box.GetType().Name == nameof(TeamFlag)
                && widget.Box.Node.Parent?.InParents<Control>() is null
                && widget.Rect.Overlaps(face)
            )
            .Select(widget => $"the team's flag ({widget.Box.Node.Path})");
        return [.. parts.Distinct().Concat(flags)];
    }

    // Each letter from its foot to the height of a capital, in window pixels.
    private static IEnumerable<Area> LetterBoxes(PlacedWidget widget) =>
        ((Label)widget.Box)
            .FitTo(widget.Size)
            .Glyphs.Where(placed => placed.Glyph.CodePoint is not (' ' or '\n'))
            .Select(placed =>
            {
                var (foot, top) = (
                    Vector2.Transform(placed.Position, widget.ToScreen),
                    Vector2.Transform(
                        placed.Position + new Vector2(placed.Glyph.Advance, placed.Glyph.Size * Fonts.CapHeight),
                        widget.ToScreen
                    )
                );
                return new Area(Vector2.Min(foot, top), Vector2.Max(foot, top));
            });

    // The game is loaded afresh for each simulation, so its card is known by its name and read by its fields.
    private sealed record GuideCard(Node Node, Box? Target, Button Next);

    private static GuideCard? CardHolding(Node? node)
    {
        for (; node != null; node = node.Parent)
            if (node.TryGet<Box>() is { } box && box.GetType().Name == nameof(Hint))
            {
                var type = box.GetType();
                return new GuideCard(
                    node,
                    type.GetField(nameof(Hint.Target))!.GetValue(box) as Box,
                    (Button)type.GetField(nameof(Hint.Next))!.GetValue(box)!
                );
            }
        return null;
    }

    private static bool IsChosenOption(Button button, List<SeenWidget> controls)
    {
        if (button.ParentBox?.GetType().Name == nameof(TabBar))
            return true;
        var height = controls.First(seen => seen.Box == button).Rect.Size.Y;
        return controls.Any(seen =>
            seen.Box is Button { Shortcut: null, Caption: not null } other
            && other != button
            && other.ParentBox == button.ParentBox
            && other.Color != button.Color
            && other.Caption.FontSize == button.Caption.FontSize
            && (other.Icon is null) == (button.Icon is null)
            && MathF.Abs(seen.Rect.Size.Y - height) < 1
        );
    }

    // The rows of a list that are all of one kind, as each friend's, are reached by Tab, and a gold button on one of them
    // is one of several alike. A row that stands apart from the others, as the open level of a skill tree does among
    // the closed ones, holds the page's main action all the same.
    private static bool IsOneOfARowsKind(Box box)
    {
        for (var row = box; row.ParentBox is { } parent; row = parent)
            if (parent.ParentBox?.ParentBox is ScrollView list && list.Content == parent)
                return parent
                    .Node.Children.Where(child => child.ActiveInHierarchy)
                    .All(child => KindOf(child) == KindOf(row.Node));
        return false;
    }

    // What a row is made by: the parts it carries, whatever its name.
    private static string KindOf(Node row) => string.Join(",", row.Components.Select(part => part.GetType().FullName));

    private static bool TakesSpace(WidgetView view) =>
        view.Controls().Any(seen => seen.Box is Button button && button.AnswersTo(Key.Space))
        || view.Widgets.Any(widget => widget.IsSeen && widget.Box.TapKey == Key.Space);

    // What can be seen of the buttons, whether or not they can be pressed yet: a main button that waits for the page
    // to allow it, as a squad's SAVE CHANGES waits for a change, is still the page's, and keeps its key.
    private static List<SeenWidget> SeenButtons(WidgetView view) =>
        [
            .. view
                .Widgets.Where(widget =>
                    widget is { Box: Button, IsSeen: true }
                    && view.HitTest(widget.Rect.Centre) is { } hit
                    && hit.Node.IsWithin(widget.Box.Node)
                )
                .Select(widget => new SeenWidget(
                    widget.Box,
                    widget.Box is Button { Caption: { } caption } ? caption.ShownText : "",
                    widget.Rect,
                    widget.Rect.Centre
                )),
        ];

    private static List<string> KeysOfTwo() =>
        [
            .. SeenButtons(new WidgetView())
                .Select(seen => seen.Box)
                .OfType<Button>()
                .SelectMany(button =>
                    new[] { button.Shortcut, button.SecondShortcut }.OfType<Key>().Select(key => (Key: key, button))
                )
                .GroupBy(keyed => keyed.Key, keyed => keyed.button.Node.Path)
                .Where(group => group.Count() > 1)
                .Select(group => $"{group.Key} on {string.Join(" and ", group)}"),
        ];
}
