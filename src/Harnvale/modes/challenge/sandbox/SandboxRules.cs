using static Harnvale.Level;

namespace Harnvale;

/// <summary>A sandbox battle, fought without the hero, whose end counts for nothing but its rewards.</summary>
public sealed class SandboxRules : BattleRules
{
    public override GAME_TYPE Mode => GAME_TYPE.SAND_BOX;

    public override bool HasHero => false;

    public override string? PlayedEvent => null;

    public override string RestartScene => "SandBox";

    public override void DelayedWin(Game game) => ShowWin(game, RewardDropGenerator.GenRewardSandbox());

    public override void Quit(Game game) => LoadingScreen.Go(StringConfig.Scene_PlayMenu);

    [Rules(GAME_TYPE.SAND_BOX)]
    private static BattleRules Make() => new SandboxRules();
}
