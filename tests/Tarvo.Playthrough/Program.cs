using Tarvo.Playthrough;

// Plays the shipped game from a new world to the rocket with a player's requests alone, and prints the day on
// which each stage was reached. Arguments: the most in-game days to play, and a day whose reasoning to show;
// "--save-at DAY FOLDER" stops on that day, once the founder is home, with a copy of the saved world, and
// "--from FOLDER" plays on from one.
var numbers = new List<double>();
(double Day, string? Folder) save = (double.PositiveInfinity, null);
string? from = null;
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--save-at" && i + 2 < args.Length)
        save = (double.Parse(args[++i], CultureInfo.InvariantCulture), Path.GetFullPath(args[++i]));
    else if (args[i] == "--from" && i + 1 < args.Length)
        from = Path.GetFullPath(args[++i]);
    else
        numbers.Add(double.Parse(args[i], CultureInfo.InvariantCulture));
}

var days = numbers.Count > 0 ? numbers[0] : 60;
var traceDay = numbers.Count > 1 ? numbers[1] : double.NaN;
return new Campaign(days, traceDay, save.Day, save.Folder, from).Play() ? 0 : 1;
