/*
 * Checks that Singleton makes and initialises one instance on first access, makes another after
 * Dispose, and refuses a type whose parameterless constructor is public.
 */
namespace Game.Tests.Services;

public class PlainSingletonTests
{
    sealed class Plain : Pelbo.Extend.Singleton<Plain>
    {
        public int initialised;

        Plain() { }

        public override void OnSingletonInit() => initialised++;
    }

    sealed class Open : Pelbo.Extend.Singleton<Open>
    {
        /// <summary>
        /// Being public is what makes Instance throw, since only a non-public constructor is
        /// accepted.
        /// </summary>
        public Open() { }
    }

    [Fact]
    public void Plain_singleton_is_made_once_and_anew_after_dispose()
    {
        var first = Plain.Instance;
        Assert.Same(first, Plain.Instance);
        Assert.Equal(1, first.initialised);

        first.Dispose();
        Assert.NotSame(first, Plain.Instance);
    }

    [Fact]
    public void Type_without_a_hidden_parameterless_constructor_cannot_be_made()
    {
        var error = Assert.Throws<InvalidOperationException>(() => Open.Instance);
        Assert.Equal("Non-Public Constructor() not found! in Open", error.Message);
    }
}
