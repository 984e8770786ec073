/*
 * Creates every concrete type of this assembly that fits T, ordered by name; each needs a public
 * parameterless constructor.
 */
namespace Tarlons.Lab;

/// <summary>Finds the Lab's scenarios, exhibits and benchmarks.</summary>
public static class Catalogue
{
    public static IEnumerable<T> Of<T>() =>
        typeof(Catalogue)
            .Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
            .OrderBy(type => type.Name)
            .Select(type => (T)Activator.CreateInstance(type)!);
}
