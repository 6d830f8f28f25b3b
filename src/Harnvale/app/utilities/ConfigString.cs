namespace Harnvale;

/// <summary>A holder for configuration names; it has none.</summary>
public static class ConfigString;
