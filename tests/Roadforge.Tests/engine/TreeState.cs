using System.Collections;
using System.Reflection;

namespace Roadforge.Tests;

/// <summary>
/// Compares two trees field by field, the engine's private ones included. A reference to a node or component of a tree
/// counts by its place in it, so that a tree made again can be held against a new one.
/// </summary>
static class TreeState
{
    /// <summary>What may differ between lives: the count itself and when the last one ended.</summary>
    static readonly HashSet<string> Lifelong = ["<Life>k__BackingField", "<TimesHidden>k__BackingField", "<Death>k__BackingField"];

    /// <summary>
    /// Makes each template's trees under a holder until one comes back from an earlier life, and then one that is new,
    /// and tells in which fields the two differ.
    /// </summary>
    public static IEnumerable<string> MadeAgainDifferences(HeadlessGame game, Node holder, Template[] templates)
    {
        Dictionary<Template, Node> fresh = [], again = [];

        // The trees that have rested come first; the first new one marks the end of them.
        game.WaitUntil(() =>
        {
            foreach (var template in templates.Where(template => !again.ContainsKey(template)))
            {
                for (var made = template.Instantiate(holder); ; made = template.Instantiate(holder))
                {
                    if (made.Life == 0)
                    {
                        fresh.TryAdd(template, made);
                        break;
                    }
                    again.TryAdd(template, made);
                }
            }
            return again.Count == templates.Length;
        }, limitSeconds: 20);

        return templates.SelectMany(template => Differences(fresh[template], again[template]));
    }

    /// <summary>Room that a part keeps from life to life, so as not to allocate it again, and that holds nothing then.</summary>
    static readonly HashSet<string> KeptRoom = ["Text.number", "Text.nextNumber", "Text.keptGlyphs"];

    /// <summary>The fields in which the two trees differ, each with its path; empty if they are alike.</summary>
    public static List<string> Differences(Node expected, Node actual) => Differences(expected, actual, null, null);

    /// <summary>
    /// The fields in which two objects that belong to the two trees differ, such as two tweens of them, with the trees'
    /// own fields; empty if they are alike.
    /// </summary>
    public static List<string> Differences(Node expected, Node actual, object? expectedPart, object? actualPart)
    {
        var (expectedPlaces, actualPlaces) = (Places(expected), Places(actual));
        var actualAt = actualPlaces.ToDictionary(pair => pair.Value, pair => pair.Key);
        List<string> differences = [];
        var compared = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var (part, place) in expectedPlaces)
        {
            if (actualAt.TryGetValue(place, out var twin))
                CompareFields(part, twin, $"{expected.Name}@{place}");
            else
                differences.Add($"{expected.Name}@{place}: missing");
        }
        if (actualPlaces.Count != expectedPlaces.Count)
            differences.Add($"{actualPlaces.Count} parts against {expectedPlaces.Count}");
        Compare(expectedPart, actualPart, expectedPart?.GetType().Name ?? "");
        return differences;

        void Compare(object? left, object? right, string path)
        {
            if (left is null || right is null)
            {
                if (left != right)
                    differences.Add($"{path}: {left ?? "null"} against {right ?? "null"}");
                return;
            }
            if (left.GetType() != right.GetType())
            {
                differences.Add($"{path}: a {left.GetType().Name} against a {right.GetType().Name}");
                return;
            }
            if (left is Node or Component)
            {
                var (leftPlace, rightPlace) = (expectedPlaces.GetValueOrDefault(left), actualPlaces.GetValueOrDefault(right));
                if (leftPlace != rightPlace || leftPlace is null && !ReferenceEquals(left, right))
                    differences.Add($"{path}: {leftPlace ?? "outside"} against {rightPlace ?? "outside"}");
                return;
            }
            if (ReferenceEquals(left, right))
                return;
            if (left is string || left.GetType().IsPrimitive || left.GetType().IsEnum)
            {
                if (!left.Equals(right))
                    differences.Add($"{path}: {left} against {right}");
                return;
            }
            if (left is Delegate leftCall && right is Delegate rightCall)
            {
                if (leftCall.Method != rightCall.Method)
                    differences.Add($"{path}: {leftCall.Method.Name} against {rightCall.Method.Name}");
                Compare(leftCall.Target, rightCall.Target, $"{path}.Target");
                return;
            }
            if (left is IList leftList && right is IList rightList)
            {
                if (leftList.Count != rightList.Count)
                    differences.Add($"{path}: {leftList.Count} items against {rightList.Count}");
                for (var i = 0; i < Math.Min(leftList.Count, rightList.Count); i++)
                    Compare(leftList[i], rightList[i], $"{path}[{i}]");
                return;
            }
            // Values, and the engine's and the game's own objects that each tree keeps for itself.
            if (left.GetType().IsValueType)
                CompareFields(left, right, path);
            else if (left.GetType().Assembly.GetName().Name!.StartsWith("Roadforge"))
            {
                // Objects that refer to each other, such as a sequence and the tweens it plays, are compared once.
                if (compared.Add(left))
                    CompareFields(left, right, path);
            }
            else
                differences.Add($"{path}: another {left.GetType().Name}");
        }

        void CompareFields(object left, object right, string path)
        {
            foreach (var field in Fields(left.GetType()))
                Compare(field.GetValue(left), field.GetValue(right), $"{path}.{field.Name}");
        }
    }

    static IEnumerable<FieldInfo> Fields(Type type)
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var at = type; at is not null && at != typeof(object); at = at.BaseType)
        {
            foreach (var field in at.GetFields(Declared))
            {
                if (!Lifelong.Contains(field.Name) && !KeptRoom.Contains($"{at.Name}.{field.Name}"))
                    yield return field;
            }
        }
    }

    /// <summary>Each node and component of a tree by its place, such as "/0/2" for a node and "/0/2#1" for a component.</summary>
    static Dictionary<object, string> Places(Node root)
    {
        var places = new Dictionary<object, string>(ReferenceEqualityComparer.Instance);
        Visit(root, "");
        return places;

        void Visit(Node node, string place)
        {
            places[node] = place;
            var components = node.GetAllInTree<Component>().Where(component => component.Node == node).ToList();
            for (var i = 0; i < components.Count; i++)
                places[components[i]] = $"{place}#{i}";
            for (var i = 0; i < node.ChildCount; i++)
                Visit(node[i], $"{place}/{i}");
        }
    }
}
