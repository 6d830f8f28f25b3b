namespace Harnvale.Dev;

/// <summary>Plays the running battle with a player's own moves. Modes teach it theirs with <see cref="BotMoveAttribute"/>.</summary>
public static class Bot
{
    public const float UsualLimit = 20 * 60;

    /// <summary>Seconds from one look at the field to the next, about as quick as a practised player.</summary>
    private const float ThinkingTime = 0.5f;

    /// <summary>A first-time player looks up from the buttons less often.</summary>
    private const float NoviceThinkingTime = 2;

    public enum Result { Win, Loss, Timeout }

    /// <summary>
    /// Plays as somebody new to the game: one who has not found the armory, is slower on the buttons and marches as soon as
    /// the two armies look even.
    /// </summary>
    public static bool IsNovice { get; set; }

    /// <summary>The only kinds of fighter that it trains, besides miners; all that are on offer when none.</summary>
    public static Unit.Type[]? Trains { get; set; }

    private static float Pace => IsNovice ? NoviceThinkingTime : ThinkingTime;

    /// <summary>Opens a battle of a mode as a player who has come that far, and runs its first frame.</summary>
    public static void Start(Level.GAME_TYPE mode, int level, int difficulty = 0)
    {
        var start = Registry.Find<BotStartAttribute, Action<int, int>>().FirstOrDefault(entry => entry.Mark.Mode == mode).Method
            ?? throw new Failure($"The bot does not know how to start a battle of {mode}.");
        Profiles.Apply(Profiles.Settled);
        var before = Game.instance;
        start(level, difficulty);
        Driver.Until(() => Game.instance is { IsReady: true } game && game != before);
    }

    /// <param name="idle">Touches nothing, except what a battle needs in order to go on at all.</param>
    public static Result Play(bool idle = false, float limit = UsualLimit)
    {
        Driver.Until(() => Game.instance is { IsReady: true });
        var game = Game.Required;
        var mode = Level.Required.GetGameType();
        var moves = Registry.Find<BotMoveAttribute, Func<bool>>()
            .Where(move => (move.Mark.Mode == mode || move.Mark.Mode == Level.GAME_TYPE.NONE) && (!idle || move.Mark.EvenWhenIdle))
            .OrderBy(move => move.Mark.Order)
            .Select(move => move.Method)
            .ToList();
        for (var waited = 0f; waited < limit && game.Exists() && !game.hasEnded; waited += Pace)
        {
            _ = moves.Exists(move => move());
            Driver.TryUntil(() => game.hasEnded, Pace);
        }
        return !game.hasEnded ? Result.Timeout : game.HasPlayerWon ? Result.Win : Result.Loss;
    }

    /// <summary>Clicks a control if a player could, and tells whether it did.</summary>
    public static bool Press(Control? control)
    {
        if (control is not { IsLive: true, Interactable: true })
            return false;
        control.Click();
        return true;
    }

    /// <summary>"bot" plays to the end; "bot idle" sits through the battle; "bot 20" plays for that many seconds.</summary>
    [PlayStep("bot")]
    internal static void Step(string rest)
    {
        if (float.TryParse(rest, out var seconds))
            Play(limit: seconds);
        else if (Play(idle: rest == "idle") == Result.Timeout)
            throw new Failure("The battle did not come to an end.");
    }
}

/// <summary>
/// Marks <c>static void Start(int level, int difficulty)</c>, which fills in the progress earned by then and launches a
/// mode's battle.
/// </summary>
public sealed class BotStartAttribute(Level.GAME_TYPE mode) : RegisteredAttribute
{
    public Level.GAME_TYPE Mode { get; } = mode;
}

/// <summary>
/// Marks <c>static bool Move()</c>, which the bot tries twice a second in one mode, or in all when none is named.
/// Returning true ends the turn, so a mode's move, which comes before <see cref="Commander"/>, can also replace it.
/// </summary>
public sealed class BotMoveAttribute(Level.GAME_TYPE mode = Level.GAME_TYPE.NONE) : RegisteredAttribute
{
    public Level.GAME_TYPE Mode { get; } = mode;
    public int Order { get; init; }

    /// <summary>For a move without which the battle would stand still, such as closing a scroll.</summary>
    public bool EvenWhenIdle { get; init; }
}
