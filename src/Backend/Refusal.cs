namespace Harnvale.Backend;

/// <summary>Ends a call with a coded error and rolls back whatever it had changed.</summary>
internal sealed class Refusal(BackendErrorCode code, string message) : Exception(message)
{
    public BackendErrorCode Code => code;

    public static void Unless(bool sound, string problem)
    {
        if (!sound)
            throw new Refusal(BackendErrorCode.InvalidArgument, problem);
    }
}
