namespace Harnvale;

/// <summary>The avatars. An avatar number is a place in this list and is stored on the backend, so new ones go at the end.</summary>
public sealed class AvatarData
{
    public List<string> avatars = [];

    public static AvatarData Shared => field ??= Content.Load<AvatarData>("online/avatars");

    /// <summary>A number outside the list gives the first avatar.</summary>
    public Picture GetIcon(int number) => avatars[number >= 0 && number < avatars.Count ? number : 0];
}
