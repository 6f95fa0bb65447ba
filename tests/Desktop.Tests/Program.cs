using Skirmish.Desktop;

// Run as a program, this assembly is the child process of the kill test: it saves a rising count, and prints each
// number once it has been saved.
using var data = new DataFolder(args[0]);
for (var count = data.Preferences.GetInt("count") + 1; ; count++)
{
    data.Preferences.SetInt("count", count);
    Console.WriteLine(count);
}
