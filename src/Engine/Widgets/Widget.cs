namespace Harnvale.Engine;

public class Widget(string name = "") : Node(name);
