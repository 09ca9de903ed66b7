# The second tower's fifteen floors: one plan of a spine (stairs down at the foot, stairs up at the head) with
# three rooms on each side, each room behind a gate (a monster or a door); the spine itself is barred twice.
# Floors 8 and 14 put a boss on the spine. Room strings are the room's top and bottom rows, three cells each.
# Marks: '.' floor, '#' wall, y/b/r keys, Y/B/R doors, a ruby, d sapphire, p potion, s/t/T strength,
# f the floor flyer, m the floor's monster, n the next one up, k the floor's monster with an ability, q the boss.
START_STRENGTH = 580

def room(top, bottom):
    return top, bottom

def floor(n, rooms, gates, sp2, sp4, mons):
    (l1, l1b), (r1, r1b), (l2, l2b), (r2, r2b), (l3, l3b), (r3, r3b) = rooms
    g = gates
    rows = [
        '#####U#####',
        '#' + l1 + '#.#' + r1 + '#',
        '#' + l1b + g[0] + '.' + g[1] + r1b + '#',
        '#####' + sp2 + '#####',
        '#' + l2 + '#.#' + r2 + '#',
        '#' + l2b + g[2] + '.' + g[3] + r2b + '#',
        '#####' + sp4 + '#####',
        '#' + l3 + '#.#' + r3 + '#',
        '#' + l3b + g[4] + '.' + g[5] + r3b + '#',
        '#####.#####',
        '#####' + ('.' if n == 1 else 'D') + '#####',
    ]
    return rows, mons

def kinds(n):
    m = 3000 + min(15, n)
    k = 3000 + min(15, n + 1)
    ability = {1: 3016, 2: 3016, 3: 3016, 4: 3016, 5: 3017, 6: 3017, 7: 3017, 8: 3018, 9: 3018, 10: 3018, 11: 3019, 12: 3019, 13: 3019, 14: 3019, 15: 3019}[n]
    return {'m': m, 'n': k, 'k': ability, 'q': 3020 if n == 8 else 3021}

FLOORS = []
for n in range(1, 16):
    boss = n in (8, 14)
    mons = kinds(n)
    if boss:
        rooms = [room('pd.', 'a..'), room('.ap', '..d'), room('s.p', 'y..'), room('..y', 'p.d'), room('a.d', '...'), room('p..', '..a')]
        gates = ['m', 'm', 'Y', 'Y', 'n', 'n']
        FLOORS.append(floor(n, rooms, gates, 'q', 'm', mons))
        continue
    v = n % 3
    if v == 1:
        rooms = [room('ad.', 'y.p'), room('.ky', 'da.'), room('s.a', 'p.d'), room('d..', 'kap'), room('y.p', 'a..'), room('..t', 'd.m')]
        gates = ['m', 'Y', 'k', 'm', 'n', 'Y']
        sp2, sp4 = 'Y', 'n'
    elif v == 2:
        rooms = [room('p.a', '.dy'), room('ya.', '.kp'), room('d.s', 'm.a'), room('a.p', 'y.d'), room('y.d', 'p.a'), room('t.y', '..p')]
        gates = ['k', 'm', 'Y', 'n', 'm', 'B']
        sp2, sp4 = 'n', 'Y'
    else:
        rooms = [room('yda', '...'), room('p.a', 'd.y'), room('a.b', 'k.p'), room('.dp', 'y.a'), room('s..', 'a.d'), room('p.y', '.mt')]
        gates = ['n', 'k', 'm', 'Y', 'Y', 'm']
        sp2, sp4 = 'm', 'Y'
    if n == 2:
        # The flyer waits in the first room on the right, behind the floor's monster.
        rooms[1] = room('yaf', '.kp')
    FLOORS.append(floor(n, rooms, gates, sp2, sp4, mons))
