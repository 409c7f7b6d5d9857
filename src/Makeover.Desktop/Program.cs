// The window host and the command line come next; for now the program only checks its assets.
using Makeover.Game;

var engine = MakeoverGame.Create();
var problems = engine.Assets.Validate();
foreach (var p in problems) Console.Error.WriteLine(p);
return problems.Count == 0 ? 0 : 1;
