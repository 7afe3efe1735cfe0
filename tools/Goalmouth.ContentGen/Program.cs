using Goalmouth.ContentGen;

// Writes every authored content file under the content root (default: ./content).
// Output must be byte-identical on every run: seeded draws, no clock, stable ordering.
string contentRoot = args.Length > 0 ? args[0] : "content";
Directory.CreateDirectory(contentRoot);
ContentWriters.WriteAll(contentRoot);
Console.WriteLine($"content written to {Path.GetFullPath(contentRoot)}");
