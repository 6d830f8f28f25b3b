namespace Harnvale.Dev;

/// <summary>A player with no plan. It likes controls that it has seldom used, which takes it into every corner.</summary>
internal sealed class Monkey(int seed)
{
    /// <summary>Seconds without any control that can be clicked after which the game counts as stuck.</summary>
    private const float Patience = 90;

    /// <summary>Seconds of a battle that the monkey, now and then, leaves to the bot, so that battles are won and lost too.</summary>
    private const float EarnestSeconds = 300;

    private static readonly Key[] Keys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.Q, Key.F, Key.Space, Key.Shift, Key.Digit1, Key.Digit2, Key.Digit3,
        Key.Enter, Key.Escape, Key.Backspace, Key.MouseRight,
    ];

    private static readonly string[] Texts = ["Bram", "Nguyễn Ánh", "<b>x", "{0}", "  ", "9999999999999", "'; --", "🙂"];

    private readonly Random dice = new(seed);
    private readonly Dictionary<string, int> uses = [];
    private readonly DrawList list = new();
    private string lastMove = "start";
    private float lastFreeTime;
    private Game? lastBattle;

    // Where each control has led, and how often each scene was entered: a screen with many buttons, such as the
    // sandbox's spawn list, would otherwise hold the monkey for good.
    private readonly Dictionary<string, string> leadsTo = [];
    private readonly Dictionary<string, int> visits = [];
    private string? lastTapped;
    private int movesHere;
    private int restlessAfter;

    public bool IsTraced { get; init; }
    public HashSet<string> Faults { get; } = [];
    public SortedSet<string> ScenesSeen { get; } = [];
    public int DeadEnds { get; private set; }

    private Vector2 AnyPixel => new Vector2(dice.NextSingle(), dice.NextSingle()) * Screen.Size;

    public void Play(float seconds)
    {
        Scenes.Loaded += Arrive;
        while (Clock.RealTime < seconds)
        {
            Log.Guard(PlayInEarnest);
            Log.Guard(Move);
            Driver.Frames(dice.Next(50) == 0 ? dice.Next(1200) : dice.Next(30));
            Log.Guard(() => Renderer.Draw(list));
            foreach (var fault in Session.TakeFaults().Where(Faults.Add))
                Console.WriteLine($"At {Clock.RealTime:0.0} s in {Scenes.Current}, after {lastMove}: {fault}");
            if (Clock.RealTime - lastFreeTime > Patience)
                Escape();
        }
    }

    private void Arrive(string scene)
    {
        ScenesSeen.Add(scene);
        if (scene == SCENE_NAME.Loading)
            return;
        visits[scene] = visits.GetValueOrDefault(scene) + 1;
        if (lastTapped != null)
            leadsTo[lastTapped] = scene;
        (lastTapped, movesHere, restlessAfter) = (null, 0, dice.Next(20, 120));
    }

    private void Move()
    {
        var controls = Interface.Controls().OfType<Control>()
            .Where(control => control is not ScrollView && Sight.Obstacle(control) == null).ToList();
        if (controls.Count > 0)
            lastFreeTime = Clock.RealTime;
        if (++movesHere > restlessAfter && dice.Next(4) == 0)
        {
            Leave(controls);
            return;
        }
        switch (dice.Next(100))
        {
            case < 62 when controls.Count > 0:
                Tap(controls.MinBy(control => (1 + uses.GetValueOrDefault(IdOf(control))) * (0.05 + dice.NextDouble()))!);
                break;
            case < 74:
                Do("click", () => Driver.Click(AnyPixel));
                break;
            case < 80:
                Do("drag", () => Driver.Drag(AnyPixel, AnyPixel));
                break;
            case < 86:
                Driver.MoveMouse(AnyPixel);
                Do("wheel", () => Driver.TurnWheel(dice.Next(-6, 7)));
                break;
            case < 96:
                var key = Keys[dice.Next(Keys.Length)];
                Do($"key {key}", () => HoldAWhile(key));
                break;
            case < 99:
                Do("type", () => Driver.Type(Texts[dice.Next(Texts.Length)]));
                break;
            default:
                Do("clock", () => Driver.AdvanceClock(TimeSpan.FromHours(dice.Next(30))));
                break;
        }
    }

    /// <summary>Every other battle is played to win, which leads to the end screens, later rounds and the campaign's end.</summary>
    private void PlayInEarnest()
    {
        if (Game.instance is not { IsReady: true, hasEnded: false } game || game == lastBattle)
            return;
        lastBattle = game;
        if (dice.Next(2) != 0)
            return;
        try
        {
            Do("bot", () => Bot.Play(limit: EarnestSeconds));
        }
        catch (Failure problem)
        {
            // The bot expects a battle left as it found it, which the monkey's own clicks need not do.
            Console.WriteLine($"At {Clock.RealTime:0.0} s in {Scenes.Current} the bot gave up: {problem.Message}");
        }
    }

    private void Tap(Control control)
    {
        var id = IdOf(control);
        uses[id] = uses.GetValueOrDefault(id) + 1;
        lastTapped = id;
        var centre = control.ScreenRect.Centre;
        Do($"tap {control}", () => Driver.Click(centre), times: dice.Next(6) == 0 ? 2 : 1);
    }

    /// <summary>Tries a control never used here, or takes one that has led to the scene least entered so far, or goes back.</summary>
    private void Leave(List<Control> controls)
    {
        var untried = controls.Where(control => !uses.ContainsKey(IdOf(control))).ToList();
        if (untried.Count > 0 && dice.Next(2) == 0)
        {
            Tap(untried[dice.Next(untried.Count)]);
            return;
        }
        var ways = controls.Where(control => leadsTo.TryGetValue(IdOf(control), out var scene) && scene != Scenes.Current).ToList();
        if (ways.Count > 0)
            Tap(ways.MinBy(control => visits.GetValueOrDefault(leadsTo[IdOf(control)]) + dice.NextDouble() * 3)!);
        else
            Do("key Escape", () => HoldAWhile(Key.Escape));
    }

    private static string IdOf(Control control) => $"{Scenes.Current}:{control}";

    private void Do(string move, Action action, int times = 1)
    {
        lastMove = move;
        if (IsTraced)
            Console.WriteLine($"{Clock.RealTime:0.0} {Scenes.Current}: {move}");
        for (var i = 0; i < times; i++)
            action();
    }

    private void HoldAWhile(Key key)
    {
        Driver.Hold(key);
        Driver.Frames(dice.Next(1, 60));
        Driver.Release(key);
    }

    private void Escape()
    {
        DeadEnds++;
        Console.WriteLine($"At {Clock.RealTime:0.0} s nothing can be clicked:\n{string.Join("\n", Sight.Describe())}");
        lastFreeTime = Clock.RealTime;
        UISupport.instance?.transPopup.DestroyChildren();
        Driver.Open(StringConfig.Scene_MainMenu);
    }
}
