using Tarvo.Playthrough;

// Plays the shipped game from a new world to the rocket with a player's requests alone, and prints the day on
// which each stage was reached. Arguments: the most in-game days to play, and a day whose reasoning to show.
var days = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 60;
var traceDay = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : double.NaN;
return new Campaign(days, traceDay).Play() ? 0 : 1;
