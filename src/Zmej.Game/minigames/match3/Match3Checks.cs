using Zmej.Game.Content;
using Zmej.Game.Economy;
namespace Zmej.Game.Minigames.Match3;

/// <summary>
/// What is wrong with the authored board: a size or kind count the rules refuse, a layout that
/// does not fit, a pool that finds nothing, an artefact the catalogue does not know, or pools
/// whose worth does not rise with the rank.
/// </summary>
public static class Match3Checks
{
    public static IEnumerable<string> Faults(Match3Content c)
    {
        if (c.width < 3 || c.height < 3)
            yield return $"a board of {c.width}x{c.height} is too small to match three";
        if (c.pieces.Count < 3 || 100 % c.pieces.Count != 0)
            yield return $"{c.pieces.Count} piece kinds: it takes 3 or more, and a divisor of 100";
        if (c.pieces.Any(string.IsNullOrWhiteSpace))
            yield return "a piece kind has no picture";
        if (c.boardLayout.rows.Length != c.height)
            yield return $"the layout has {c.boardLayout.rows.Length} rows, the board {c.height}";
        for (var y = 0; y < c.boardLayout.rows.Length; y++)
            if (c.boardLayout.rows[y]?.row is not { } r || r.Length != c.width)
                yield return $"layout row {y} has {c.boardLayout.rows[y]?.row?.Length ?? 0} cells, the board {c.width}";
        var open = 0;
        for (var y = 0; y < c.height; y++)
            for (var x = 0; x < c.width; x++)
                if (!c.boardLayout.IsHole(x, y))
                    open++;
        if (open < c.width * c.height / 2)
            yield return $"only {open} cells of {c.width * c.height} are open";
        if (c.Pools.Count == 0)
            yield return "there are no artefact pools";
        var catalogue = Inventory.Catalogue.ToDictionary(i => i.Name, i => i);
        for (var i = 0; i < c.Pools.Count; i++)
        {
            var pool = c.Pools[i];
            if (pool.Rang != i + 1)
                yield return $"pool {i} is for rank {pool.Rang}, the pools go 1, 2, 3 in order";
            if (pool.Refill.Count == 0)
                yield return $"the rank {pool.Rang} pool is empty";
            if (pool.Bar is < 0 or > 1 || (i > 0 && pool.Bar <= c.Pools[i - 1].Bar))
                yield return $"the rank {pool.Rang} bar {pool.Bar} does not rise within 0..1";
            foreach (var item in pool.Refill)
                if (!catalogue.ContainsKey(item))
                    yield return $"the rank {pool.Rang} pool holds {item}, which the item catalogue does not know";
            foreach (var fault in ContentCheck.Twice(pool.Refill, $"rank {pool.Rang} artefact"))
                yield return fault;
            if (i == 0)
                continue;
            // A higher rank is harder to reach: everything it finds is worth more than anything below it.
            var below = c.Pools[i - 1].Refill.Where(catalogue.ContainsKey).Select(a => catalogue[a].Sale).DefaultIfEmpty(0).Max();
            foreach (var item in pool.Refill.Where(catalogue.ContainsKey))
                if (catalogue[item].Sale <= below)
                    yield return $"the rank {pool.Rang} artefact {item} sells for {catalogue[item].Sale}, no more than rank {pool.Rang - 1} finds ({below})";
        }
    }
}
