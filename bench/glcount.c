// Counts a program's GL calls per frame, for bench/compare.sh: loaded with LD_PRELOAD, it stands in for dlsym, so
// whatever asks for a GL function (GLFW through glXGetProcAddress, a P/Invoke into libGL) gets a counting wrapper.
// Each glXSwapBuffers ends a frame. At exit it appends one line to $GLCOUNT_OUT: the median of each count over the
// last $GLCOUNT_FRAMES frames (default 100), which in a measured run are the measured frames.
#define _GNU_SOURCE
#include <dlfcn.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>

enum { DRAWS, BINDS, BLENDS, BLITS, CLEARS, FRAMEBUFFERS, COUNTS };
static const char *const names[COUNTS] = {"draws", "binds", "blend_changes", "blits", "clears", "framebuffer_binds"};

static long current[COUNTS];
static long (*frames)[COUNTS];
static size_t frame_count, frame_capacity;

typedef void *(*dlsym_fn)(void *, const char *);
static dlsym_fn real_dlsym_fn;

static void *real_dlsym(void *handle, const char *name)
{
    if (!real_dlsym_fn) {
        real_dlsym_fn = (dlsym_fn)dlvsym(RTLD_NEXT, "dlsym", "GLIBC_2.34");
    }
    if (!real_dlsym_fn) {
        real_dlsym_fn = (dlsym_fn)dlvsym(RTLD_NEXT, "dlsym", "GLIBC_2.2.5");
    }
    return real_dlsym_fn(handle, name);
}

#define WRAP(fn, counter, params, args)                                                                               \
    static void (*real_##fn) params;                                                                                  \
    static void counted_##fn params                                                                                   \
    {                                                                                                                 \
        current[counter]++;                                                                                           \
        real_##fn args;                                                                                               \
    }

typedef unsigned int GLenum;
typedef unsigned int GLuint;
typedef int GLint;
typedef int GLsizei;
typedef unsigned int GLbitfield;

WRAP(glDrawArrays, DRAWS, (GLenum m, GLint f, GLsizei c), (m, f, c))
WRAP(glDrawElements, DRAWS, (GLenum m, GLsizei c, GLenum t, const void *i), (m, c, t, i))
WRAP(glDrawArraysInstanced, DRAWS, (GLenum m, GLint f, GLsizei c, GLsizei n), (m, f, c, n))
WRAP(glDrawElementsInstanced, DRAWS, (GLenum m, GLsizei c, GLenum t, const void *i, GLsizei n), (m, c, t, i, n))
WRAP(glBindTexture, BINDS, (GLenum t, GLuint id), (t, id))
WRAP(glBlendFunc, BLENDS, (GLenum s, GLenum d), (s, d))
WRAP(glBlendFuncSeparate, BLENDS, (GLenum a, GLenum b, GLenum c, GLenum d), (a, b, c, d))
WRAP(glBlendEquation, BLENDS, (GLenum m), (m))
WRAP(glBlendEquationSeparate, BLENDS, (GLenum a, GLenum b), (a, b))
WRAP(glBlitFramebuffer, BLITS,
     (GLint a, GLint b, GLint c, GLint d, GLint e, GLint f, GLint g, GLint h, GLbitfield m, GLenum x),
     (a, b, c, d, e, f, g, h, m, x))
WRAP(glClear, CLEARS, (GLbitfield m), (m))
WRAP(glBindFramebuffer, FRAMEBUFFERS, (GLenum t, GLuint id), (t, id))

static void (*real_glXSwapBuffers)(void *, unsigned long);
static void counted_glXSwapBuffers(void *display, unsigned long drawable)
{
    if (frame_count == frame_capacity) {
        frame_capacity = frame_capacity ? frame_capacity * 2 : 4096;
        frames = realloc(frames, frame_capacity * sizeof *frames);
    }
    memcpy(frames[frame_count++], current, sizeof current);
    memset(current, 0, sizeof current);
    real_glXSwapBuffers(display, drawable);
}

#define SWAP_IN(fn)                                                                                                   \
    if (strcmp(name, #fn) == 0) {                                                                                     \
        real_##fn = found;                                                                                            \
        return (void *)counted_##fn;                                                                                  \
    }

static void *counted(const char *name, void *found)
{
    if (!found || name[0] != 'g' || name[1] != 'l') {
        return found;
    }
    SWAP_IN(glDrawArrays) SWAP_IN(glDrawElements) SWAP_IN(glDrawArraysInstanced) SWAP_IN(glDrawElementsInstanced)
    SWAP_IN(glBindTexture) SWAP_IN(glBlendFunc) SWAP_IN(glBlendFuncSeparate) SWAP_IN(glBlendEquation)
    SWAP_IN(glBlendEquationSeparate) SWAP_IN(glBlitFramebuffer) SWAP_IN(glClear) SWAP_IN(glBindFramebuffer)
    SWAP_IN(glXSwapBuffers)
    return found;
}

typedef void *(*proc_fn)(const unsigned char *);
static proc_fn real_get_proc, real_get_proc_arb;
static void *counted_get_proc(const unsigned char *name) { return counted((const char *)name, real_get_proc(name)); }
static void *counted_get_proc_arb(const unsigned char *name)
{
    return counted((const char *)name, real_get_proc_arb(name));
}

void *dlsym(void *handle, const char *name)
{
    void *found = real_dlsym(handle, name);
    if (found && strcmp(name, "glXGetProcAddress") == 0) {
        real_get_proc = found;
        return (void *)counted_get_proc;
    }
    if (found && strcmp(name, "glXGetProcAddressARB") == 0) {
        real_get_proc_arb = found;
        return (void *)counted_get_proc_arb;
    }
    return counted(name, found);
}

static int by_value(const void *a, const void *b)
{
    long x = *(const long *)a, y = *(const long *)b;
    return (x > y) - (x < y);
}

__attribute__((destructor)) static void report(void)
{
    const char *out = getenv("GLCOUNT_OUT");
    if (!out || frame_count == 0) {
        return;
    }
    size_t last = getenv("GLCOUNT_FRAMES") ? strtoul(getenv("GLCOUNT_FRAMES"), NULL, 10) : 100;
    if (last == 0 || last > frame_count) {
        last = frame_count;
    }
    FILE *file = fopen(out, "a");
    if (!file) {
        return;
    }
    long *values = malloc(last * sizeof *values);
    fprintf(file, "gl frames=%zu", frame_count);
    for (int counter = 0; counter < COUNTS; counter++) {
        for (size_t i = 0; i < last; i++) {
            values[i] = frames[frame_count - last + i][counter];
        }
        qsort(values, last, sizeof *values, by_value);
        fprintf(file, " %s=%ld", names[counter], values[last / 2]);
    }
    fprintf(file, "\n");
    fclose(file);
    free(values);
}
