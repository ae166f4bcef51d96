/*
 * Hands the arguments after the verb to that verb's Run, whose result becomes the exit code.
 */
using Kerbside.Tools;

(string Verb, string Usage, Func<string[], int> Run)[] verbs =
[
    ("gallery", Gallery.Usage, Gallery.Run),
    ("sandbox", Sandbox.Usage, Sandbox.Run),
    ("flush-loop", FlushLoop.Usage, FlushLoop.Run),
    ("monkey", Monkey.Usage, Monkey.Run),
    ("career", CareerRun.Usage, CareerRun.Run),
    ("bench", Bench.Usage, Bench.Run),
];

// With no match, FirstOrDefault gives a default tuple whose Run is null, so a missing or unknown
// verb falls through to the usage.
if (verbs.FirstOrDefault(entry => entry.Verb == args.FirstOrDefault()).Run is { } run)
    return run(args[1..]);

Console.Error.WriteLine("Usage: dotnet run -c Release --project tools -- VERB");
foreach (var (verb, usage, _) in verbs)
    Console.Error.WriteLine($"  {verb} {usage}");
return 2;
