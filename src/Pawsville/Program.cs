/*
 * Parses the arguments with GameRunner.Run as the handler; Invoke's result becomes the exit code.
 */
namespace Pawsville;

public static class Program
{
    public static int Main(string[] args) => CommandLine.Build(GameRunner.Run).Parse(args).Invoke();
}
