using System.Reflection;

namespace Tumbleyard.Lab;

/// <summary>Marks a static method as a job that the command line can ask for by name, so that no list of them is kept.</summary>
[AttributeUsage(AttributeTargets.Method)]
public abstract class JobAttribute(string name) : Attribute
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public string Name => name;

    /// <summary>Runs each job whose name starts with one of the prefixes. One that fails does not stop the others.</summary>
    /// <returns>The exit code.</returns>
    public static int RunMatching<TJob, TArgument>(string[] prefixes, Action<string, Action<TArgument>> run)
        where TJob : JobAttribute
    {
        var jobs = typeof(TJob).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(AnyStatic))
            .SelectMany(method => method.GetCustomAttributes<TJob>(), (method, job) => (job.Name, Method: method))
            .OrderBy(job => job.Name)
            .ToList();

        if (prefixes.FirstOrDefault(prefix => !jobs.Any(job => job.Name.StartsWith(prefix))) is { } unknown)
        {
            var names = string.Join(' ', jobs.Select(job => job.Name));
            Console.Error.WriteLine($"No name starts with \"{unknown}\". There are: {names}");
            return 2;
        }

        var failures = 0;
        foreach (var (name, method) in jobs.Where(job => prefixes.Length == 0 || prefixes.Any(job.Name.StartsWith)))
        {
            try
            {
                run(name, method.CreateDelegate<Action<TArgument>>());
            }
            catch (Exception exception)
            {
                Console.Error.WriteLine($"{name} failed: {exception}");
                failures++;
            }
        }

        return Math.Min(failures, 1);
    }
}
