/*
 * Runs the sandbox battle from its panel: a unit button leads to Spawn, which checks the meat,
 * builds the unit, advances the tutorial and then charges the price. Too little meat leads to the
 * shop instead. Defend and Attack go through Order, which gives both armies the same command.
 * SandBoxLv calls Defend and then StartGame to open the panel and start the tutorial from its
 * first step.
 */
namespace Harnvale;

/// <summary>The sandbox's panel: it places units of either side for meat, and gives both sides their orders.</summary>
public sealed partial class SandBoxV2 : Singleton<SandBoxV2>
{
    private const float CameraGlide = 1;
    private const float TutorialDelay = 1;

    /// <summary>In the order of the buttons.</summary>
    private readonly UnitIconDictionary _units = [];
    /// <summary>
    /// The step that the next CheckTutorial will show, so it runs one ahead of the hand on show.
    /// </summary>
    private int _stepTutorial;

    public static void MoveCameraToSpawn(bool isFriend) =>
        Game.Required.SetCameraPositionByTween((isFriend ? Game.Required.friendlyStatue : Game.Required.enemyStatue).X, CameraGlide);

    public void StartGame()
    {
        _stepTutorial = 0;
        ShowUI();
        Tween.Delay(TutorialDelay, () => CheckTutorialAt(0)).Unscaled().OwnedBy(this);
    }

    /// <summary>
    /// Nothing is built or charged before the game is ready or once a side has won. The meat is
    /// checked before the winner, so a player who is short of it is sent to the shop even after the
    /// battle.
    /// </summary>
    public void Spawn(Unit.Type unit, bool isFriend)
    {
        SoundManager2.instance?.Play(SoundKey.CLICK);
        if (!_units.TryGetValue(unit, out var entry) || Game.instance is not { IsReady: true } game)
            return;
        if (!MeatUtils.IsHasMeat(entry.price))
        {
            BuyMeats();
        }
        else if (game.winningTeam == null)
        {
            (isFriend ? game.friendlyTeam : game.enemyTeam).BuildUncounted(unit);
            // A friendly unit counts only while step 1 is due and an enemy unit only at step 2, so
            // further units of the same side do not skip a step.
            CheckTutorialAt(isFriend ? 1 : 2);
            MeatUtils.SpendMeats(entry.price);
            LoadUI();
        }
        // While the player's army attacks, the camera is left where it is instead of gliding back
        // to a statue.
        if (!game.friendlyTeam.IsStanceAttack())
            MoveCameraToSpawn(isFriend);
    }

    public void BuyMeats()
    {
        MeatUtils.UpdateMeats();
        if (ShopMeatsV2.instance != null)
            return;
        DisableUI();
        UISupport.CreatePopup<ShopMeatsV2>();
    }

    public void Defend()
    {
        ShowUI();
        Order(_btnDefense, "Defend", team => team.Defend());
    }

    public void Attack()
    {
        CheckTutorial();
        Order(_btnAttack, "Attack", team => team.Attack());
    }

    /// <summary>
    /// With three hands, calls at steps 0, 1 and 2 each show one. The call at step 3 matches none,
    /// so it hides them all, ends the tutorial for good and unlocks the Hide button.
    /// </summary>
    public void CheckTutorial()
    {
        if (!SandBoxUtils.OnTutorial)
            return;
        foreach (var (step, pointer) in _tutorials.Index())
            pointer.Active = step == _stepTutorial;
        if (_stepTutorial++ < _tutorials.Count)
            return;
        SandBoxUtils.OnTutorial = false;
        _btnHide.Interactable = true;
    }

    public void LoadUI() => _lbMeats.Label.Text = ShopData.meats.ToString();

    public void BuyMeatDone() => LoadUI();

    public void ShowWindow(bool isShow) => body.Active = isShow;

    public void ShowUI() => animPopup.Play("Show");

    public void HideUI() => animPopup.Play("Hide");

    public void DisableUI() => animPopup.Play("Disable");

    public void IdleUI() => animPopup.Play("Idle");

    protected override void OnCreate()
    {
        base.OnCreate();
        // Paired with the removal in OnDestroy; without that, each visit to the sandbox would
        // leave one more handler behind.
        App.Quitting += MeatUtils.UpdateMeats;
        MeatUtils.UpdateMeats();
        LoadUI();
    }

    protected override void OnDestroy()
    {
        App.Quitting -= MeatUtils.UpdateMeats;
        MeatUtils.UpdateMeats();
        base.OnDestroy();
    }

    private void CheckTutorialAt(int step)
    {
        if (_stepTutorial == step)
            CheckTutorial();
    }

    /// <summary>
    /// The toggles change and the sound plays even when the game is not ready; only the order to
    /// the teams is skipped then.
    /// </summary>
    private void Order(StanceToggle chosen, string sound, Action<Team> order)
    {
        _btnDefense.IsOn = chosen == _btnDefense;
        _btnAttack.IsOn = chosen == _btnAttack;
        if (Game.instance is { IsReady: true } game)
        {
            order(game.friendlyTeam);
            order(game.enemyTeam);
        }
        SoundManager.PlayAtCamera(sound, 1, 0, SoundManager.MIXER_GROUP.UI);
    }
}
