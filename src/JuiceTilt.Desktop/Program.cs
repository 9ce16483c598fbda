using JuiceTilt.Desktop;
using JuiceTilt.Desktop.Native;

CHeap.ReturnLargeBlocksWhenFreed();

// An option that cannot be used is refused with one clear line and exit code 2.
System.CommandLine.ParseResult parsed = CommandLine.Build(GameLauncher.Run).Parse(args);
if (parsed.Errors.Count > 0)
{
    Console.Error.WriteLine(parsed.Errors[0].Message + " (see --help)");
    return 2;
}
return parsed.Invoke();
