using static Harnvale.Level;

namespace Harnvale;

/// <summary>
/// The battle under way, noted in the saved progress wherever walking away from it costs something, and cleared once
/// leaving costs nothing more. A note still there at a start was left by a game ended by force in the battle (killed,
/// crashed, power lost): the battle is then charged as leaving it is charged, once, and the home screen says so.
/// </summary>
public static class UnfinishedBattle
{
    private const string Key = "battle_under_way";

    private static long notes;

    /// <summary>The notice that waits for the home screen.</summary>
    private static string? untold;

    public static Note? Current => Prefs.Parse(Key, Prefs.GetString(Key), Wire.Read<Note>);

    /// <summary>Notes a battle; the id lets only this battle clear its note.</summary>
    public static string Write(GAME_TYPE mode)
    {
        var id = $"{Clock.UtcNow.Ticks:x}-{++notes}";
        Prefs.SetString(Key, Wire.Write(new Note(mode, Game.levelToLoad, Game.levelToPlay, id)));
        Prefs.Save();
        return id;
    }

    /// <summary>The clearing goes to the disk at once: a game killed a moment after a win must not be charged for it.</summary>
    public static void Clear(string id)
    {
        if (Current?.Id != id)
            return;
        Prefs.Delete(Key);
        Prefs.Save();
        Storage.Flush();
    }

    /// <summary>Charges the battle that the last game was ended in. The charge and the note's end are saved together.</summary>
    public static void ChargeLeftOver()
    {
        if (!Prefs.Has(Key))
            return;
        var note = Current;
        Prefs.Delete(Key);
        if (note != null)
        {
            Log.Info($"The game ended in the middle of a {note.Mode} battle, which is charged as if it had been left.");
            var ending = BattleRules.Of(note.Mode);
            // A charge that fails is logged and told of nowhere else: the notice would say what did not happen.
            Log.Guard(() => untold = ending.ChargeUnfinished(note));
        }
        Prefs.Save();
    }

    [Scene(SCENE_NAME.Loading)]
    private static void ChargeAtStart(Scene scene) => ChargeLeftOver();

    [Scene(SCENE_NAME.MainMenu)]
    private static void TellAtHome(Scene scene)
    {
        if (untold != null)
            scene.Attach(new Teller());
    }

    /// <param name="Level">The name of the level, as <see cref="Game.levelToLoad"/>.</param>
    /// <param name="Number">The level's number, as <see cref="Game.levelToPlay"/>.</param>
    public sealed record Note(GAME_TYPE Mode, string Level, int Number, string Id);

    private sealed class Teller : Behaviour
    {
        protected override void OnStart()
        {
            if (untold is { } term)
                UISupport.CreatePopup<UnfinishedBattlePopup>().Tell(term);
            untold = null;
        }
    }
}

/// <summary>Tells, on the home screen, what a battle that the game ended in has been charged.</summary>
public sealed class UnfinishedBattlePopup : PopupUIV2<UnfinishedBattlePopup>
{
    private readonly Label text = Kit.Text("", 22).Prose();
    private readonly RaisedButton ok = Kit.Button("unfinished_battle_ok", Tone.Green).Named("Understood").Wide(240);

    public void Tell(string term)
    {
        text.Term = term;
        Show();
    }

    [Template(Folder + nameof(UnfinishedBattlePopup))]
    private static Node Build()
    {
        var popup = new UnfinishedBattlePopup();
        popup.ok.Hotkey = Key.Escape;
        popup.ok.OnClick(popup.Close);
        return Kit.Popup(popup, Kit.Dialog(Kit.Term("unfinished_battle_title", 34), null,
            Kit.Icon("ui/signs/info", 96), popup.text, new Row(0, popup.ok).Packed(Align.Centre)).Wide(600));
    }
}
