using Tarvo.Playthrough;

// Plays the shipped game from a new world to the rocket with a player's requests alone, and prints the day on
// which each stage was reached. The one argument is the most in-game days to play.
var days = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 60;
return new Campaign(days).Play() ? 0 : 1;
