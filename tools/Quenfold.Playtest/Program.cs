namespace Quenfold.Playtest;

public static class Program
{
    public static int Main(string[] args) => 0;
}
