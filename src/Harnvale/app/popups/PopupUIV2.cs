namespace Harnvale;

/// <summary>The base of every popup window. Open one with <see cref="UISupport.CreatePopup{T}(string, Node?)"/>.</summary>
public abstract class PopupUIV2<T> : Popup where T : PopupUIV2<T>
{
    private static T? s_instance;

    /// <summary>Registers this popup as <see cref="instance"/> when there is none.</summary>
    public bool haveInstance = true;

    public static T? instance => s_instance.Exists() ? s_instance : null;

    protected override void OnCreate()
    {
        if (haveInstance && instance == null)
            s_instance = (T)this;
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }
}
