namespace Harnvale;

/// <summary>Marks a land's rain.</summary>
public sealed class Rain : Behaviour;

/// <summary>Marks a skill's place in the battle interface.</summary>
public sealed class SkillInGameItem : Behaviour;

/// <summary>Marks the effect of a falling statue.</summary>
public sealed class StatueDeath : Behaviour
{
    /// <summary>The statue is put under this node, which then topples.</summary>
    public Node? statueParent;
}
