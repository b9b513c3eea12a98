namespace Tarvo.Playthrough;

/// <summary>
/// Watches every colonist's life from tick to tick, and when one dies says what took it: each of its last losses,
/// with the nearest hostile creature, its attack and its distance, and the colonist's food and water.
/// </summary>
internal sealed class DeathWatch(Colony colony, Action<string> say)
{
    private const int Kept = 10;

    private readonly Dictionary<string, (Entity Person, int Life, Queue<string> Losses)> _watched = [];

    public void Tick()
    {
        foreach (var person in colony.People.Where(person => !_watched.ContainsKey(person.uuid)))
            _watched[person.uuid] = (person, person.GetProp(SurvivalProp.Blood), new Queue<string>());
        foreach (var (uuid, (person, life, losses)) in _watched.ToList())
        {
            var now = person.IsDead ? 0 : person.GetProp(SurvivalProp.Blood);
            if (now < life)
            {
                losses.Enqueue($"tick {colony.Server.Frame}: -{life - now} to {now}, {Cause(person)}");
                if (losses.Count > Kept)
                    losses.Dequeue();
            }

            _watched[uuid] = (person, now, losses);
            if (!person.IsDead && now > 0)
                continue;
            say($"{person.Name} died; its last losses:");
            foreach (var loss in losses)
                say("  " + loss);
            _watched.Remove(uuid);
        }
    }

    private string Cause(Entity person)
    {
        var foe = colony.Server.World._entityMgr.Values()
            .Where(other => !other.IsDead && person.HasEnemy(other))
            .MinBy(other => Vector3.Distance(other.position, person.position));
        var near = foe is null ? "no foe about"
            : $"nearest foe {Planner.Short(foe.templateUuid)} ({foe.RaceType}) attack {foe.GetAttack():0} at "
                + $"{Vector3.Distance(foe.position, person.position):0.0}";
        return $"{near}; defence {person.GetDefense():0}, food {person.GetProp(SurvivalProp.Food)}, "
            + $"water {person.GetProp(SurvivalProp.Water)}";
    }
}
