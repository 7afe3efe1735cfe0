using System.CommandLine;
using Goalmouth.App;

return CommandLineApp.Build().Parse(args).Invoke();
