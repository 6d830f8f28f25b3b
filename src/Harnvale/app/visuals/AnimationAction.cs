namespace Harnvale;

/// <summary>Something that an animation can set off by name.</summary>
public sealed class AnimationAction(string name, AnimationAction.ActionEvent actionEvent)
{
    public string name = name;
    public ActionEvent actionEvent = actionEvent;

    public delegate void ActionEvent();

    public void InvokeAnimationAction() => actionEvent();
}

/// <summary>The actions of one node.</summary>
public sealed class AnimationActions : Behaviour
{
    public AnimationAction[] events = [];

    public void InvokeAnimationAction(string name)
    {
        foreach (var action in events.Where(action => action.name == name))
            action.InvokeAnimationAction();
    }
}
