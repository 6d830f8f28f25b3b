namespace Harnvale;

/// <summary>Arrays as stored and sent: wrapped in an object whose only member is "Datas".</summary>
public static class JsonHelper
{
    public static T[] FromJson<T>(string json) => Json.Read<Wrapper<T>>(json).Datas;

    public static string ToJson<T>(T[] array, bool prettyPrint = false) => Json.Write(new Wrapper<T> { Datas = array }, prettyPrint);

    public sealed class Wrapper<T>
    {
        public T[] Datas = [];
    }
}

/// <summary>The same envelope for lists.</summary>
public static class JsonListHelper
{
    public static List<T> FromJson<T>(string json) => Json.Read<Wrapper<T>>(json).Datas;

    public static string ToJson<T>(List<T> list, bool prettyPrint = false) => Json.Write(new Wrapper<T> { Datas = list }, prettyPrint);

    public sealed class Wrapper<T>
    {
        public List<T> Datas = [];
    }
}
