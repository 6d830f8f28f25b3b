/*
 * Holds clip names as plain data, one record for each unit kind, which UnitAnimationConfig loads
 * and hands out. Units receive such a record in SaveTemplate: Kelvorn takes its leap list from it,
 * while Zombie keeps the whole record and switches between its lists as its state changes.
 */
namespace Harnvale;

/// <summary>The clips of one kind of unit. A name that stands twice in a list is drawn twice as often; an empty name is none.</summary>
public sealed class UnitAnimations
{
    public string[] RunAnimations = [];
    public string[] RunWhileBlockingAnimations = [];
    public string[] StandAnimations = [];
    public string[] StandWhileBlockingAnimations = [];
    public string CheeringAnimation = "Cheering";
    public string[] AttackAnimations = [];
    public string[] AttackAnimationsSecondLine = [];
    public string[] AttackWhileBlockingAnimations = [];
    public string[] DeathAnimations = [];
    public string[] HeadShotDeathAnimations = [];
    public string HeadShotFrontDeathAnimation = "";
    public string[] HeadShotSpearDeathAnimations = [];
    public string HeadShotSpearFrontDeathAnimation = "";
    public string[] BlockAnimations = [];
    public string[] IdleAnimations = [];
    public string[] FallAnimations = [];
    public string UnitSelectedAnimation = "Control-Unit1";
    public string NeutralAnimationAfterBlocking = "";

    /// <summary>
    /// Kelvorn also recognises a leap by these names, so one that stood among the ordinary attacks
    /// too would make a plain blow deal leap damage.
    /// </summary>
    public string[] JumpAttackAnimations = [];
    public string Skill1Animation = "";
    public string Skill2Animation = "";
    public string Skill3Animation = "";
    public string HoldAnimation = "";
    public string RunNoAimAnimation = "";
    public string WalkForwardAimAnimation = "";
    public string WalkBackwardAimAnimation = "";
    public string SpearThrowAnimation = "";
    public string ShieldBashAnimation = "";
    public string GiantAttack1Animation = "";
    public string GiantAttack2Animation = "";
    public string GiantStompAnimation = "";
    public string StunAnimation = "";
    public string SummonAnimation = "";
    public string KiAnimation = "";
    public string[] MineAnimations = [];
    public string HealingAnimation = "";

    public string TransitionToCrawlModeAnimation = "";
    /// <summary>
    /// Zombie.UseClips takes the walk, attack, stand and death lists together, from either the
    /// Crawl or the Normal set.
    /// </summary>
    public string[] CrawlWalkAnimations = [];
    public string[] CrawlAttackAnimations = [];
    public string[] CrawlStandAnimations = [];
    public string[] CrawlDeathAnimations = [];
    public string[] NormalWalkAnimations = [];
    public string[] NormalAttackAnimations = [];
    public string[] NormalStandAnimations = [];
    public string[] NormalDeathAnimations = [];
    public string[] PounceAttackAnimations = [];
    /// <summary>
    /// Zombie counts as attacking while this plays, up to RiseBusyEnd, and cannot be pushed until
    /// RiseEnd.
    /// </summary>
    public string RiseAnimation = "";
    public string ZombieThrowAnimation = "";
}
